using Quiverline.Game.Content.Sound;

namespace Quiverline.Game.Tests.Content.Sound;

/// <summary>
/// One synthesised bank shared by the tests that only read it, and one cache folder filled from it by a
/// build called "build-a", which cache tests copy instead of synthesising again.
/// </summary>
public sealed class SoundBankFixture : IDisposable
{
    public const string BuildId = "build-a";

    private readonly Lazy<string> filledCache;

    public SoundBankFixture()
    {
        filledCache = new Lazy<string>(() =>
        {
            string folder = Directory.CreateTempSubdirectory("quiverline-sound-cache-template-").FullName;
            SoundBank.Load(folder, BuildId);
            return folder;
        });
    }

    public SoundBank Bank { get; } = SoundBank.Build();

    /// <summary>Copies a cache filled by <see cref="BuildId"/> into <paramref name="folder"/>.</summary>
    public void CopyFilledCacheTo(string folder)
    {
        foreach (string file in Directory.GetFiles(filledCache.Value))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        if (filledCache.IsValueCreated) Directory.Delete(filledCache.Value, recursive: true);
    }
}

[CollectionDefinition(Name)]
public sealed class SoundBankCollection : ICollectionFixture<SoundBankFixture>
{
    public const string Name = "Sound bank";
}
