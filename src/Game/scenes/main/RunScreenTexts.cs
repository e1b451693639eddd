using Quiverline.Engine.UI;
using Quiverline.Game.Content;

namespace Quiverline.Game.Scenes;

/// <summary>Binds the run screens' labels to their localised entries.</summary>
internal static class RunScreenTexts
{
    public static Label Localise(Label label, string key)
    {
        label.GameObject.AddComponent<LocalizedLabel>(l =>
        {
            l.Table = LocaleTables.RunScreens;
            l.Key = key;
        });
        return label;
    }

    /// <summary>The caption of a button made by the UI factory (its first child's label).</summary>
    public static Button Localise(Button button, string key)
    {
        Localise(button.Transform.GetChild(0).GameObject.GetComponent<Label>()!, key);
        return button;
    }
}
