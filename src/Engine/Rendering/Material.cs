namespace Quiverline.Engine.Rendering;

/// <summary>Surface look shared by renderers: base colour, emitted glow and whether light affects it.</summary>
public sealed class Material : EngineObject
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public Color Color { get; set; }

    /// <summary>Added after lighting, so glowing parts stay bright in shadow.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn flat in its colour, without light or fog (effects, sky).</summary>
    public bool Unlit { get; set; }
}
