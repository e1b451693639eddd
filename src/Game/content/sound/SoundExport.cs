using Quiverline.Engine.Audio;

namespace Quiverline.Game.Content.Sound;

/// <summary>Writes the sound bank out as WAV files, for listening to and measuring the sounds outside the game.</summary>
public static class SoundExport
{
    /// <summary>
    /// Builds every clip and writes each to <paramref name="directory"/> as "&lt;clip name&gt;.wav"
    /// (sfx_BowAcross.wav, music_0.wav, ...), creating the directory if needed. Returns the paths written.
    /// </summary>
    public static IReadOnlyList<string> WriteAll(string directory) => WriteAll(directory, SoundBank.Build());

    public static IReadOnlyList<string> WriteAll(string directory, SoundBank bank)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"Could not create the audio export folder \"{directory}\": {error.Message}", error);
        }
        var paths = new List<string>(bank.All.Count);
        foreach (var clip in bank.All)
        {
            string path = Path.Combine(directory, clip.Name + ".wav");
            WavFile.Write(path, clip);
            paths.Add(path);
        }
        return paths;
    }
}
