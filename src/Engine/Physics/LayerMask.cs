namespace Quiverline.Engine.Physics;

/// <summary>
/// Names of the 32 physics layers and masks built from them. Layer 0 is "Default"; the game
/// registers its own names (for example "Enemy", "Player") at start with <see cref="Define"/>.
/// </summary>
public static class LayerMask
{
    public const int LayerCount = 32;
    public const int DefaultLayer = 0;
    public const string DefaultName = "Default";

    /// <summary>A mask that matches every layer.</summary>
    public const int Everything = ~0;

    private static readonly string[] Names = CreateTable();
    private static readonly object Gate = new();

    private static string[] CreateTable()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[DefaultLayer] = DefaultName;
        return names;
    }

    /// <summary>Gives <paramref name="layer"/> a name; defining the same name on the same layer again is allowed.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 1 or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers 1 to {LayerCount - 1} can be named; layer 0 is \"{DefaultName}\".");
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A layer name cannot be empty.", nameof(name));
        lock (Gate)
        {
            if (Names[layer] == name) return;
            if (Names[layer].Length > 0)
                throw new InvalidOperationException($"Layer {layer} is already named \"{Names[layer]}\"; cannot rename it to \"{name}\".");
            int other = Array.IndexOf(Names, name);
            if (other >= 0) throw new InvalidOperationException($"The name \"{name}\" is already used by layer {other}.");
            Names[layer] = name;
        }
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Gate) return Array.IndexOf(Names, name);
    }

    /// <summary>The name of <paramref name="layer"/>, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= LayerCount) return "";
        lock (Gate) return Names[layer];
    }

    /// <summary>The mask of the named layers. An unknown name is an error, so a typo never yields an empty mask.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{name}\".", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
