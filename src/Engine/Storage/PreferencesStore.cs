namespace Quiverline.Engine.Storage;

/// <summary>Integers, floats and texts by key, kept in one file in the data folder. (Placeholder.)</summary>
public sealed class PreferencesStore
{
    internal PreferencesStore(Runtime runtime) { }
}
