namespace Quiverline.Engine.Localization;

/// <summary>Text tables per language and the selected language. (Placeholder.)</summary>
public sealed class LocalizationSystem
{
    internal LocalizationSystem(Runtime runtime) { }
}
