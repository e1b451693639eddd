using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Run;

/// <summary>A pick-up's world label showing a localised offer text by choice id, with its value as "0".</summary>
public sealed class OfferLabel
{
    private readonly LocalizedString text = new(ChoiceIds.Table, "");
    private readonly Action<string> apply;
    private WorldLabel? label;

    public OfferLabel() => apply = value =>
    {
        if (label is not null) label.Text = value;
    };

    public WorldLabel? Label
    {
        get => label;
        set
        {
            if (label is null && value is not null) text.Changed += apply;
            label = value;
        }
    }

    public LocalizedString Text => text;

    /// <summary>Shows the entry of <paramref name="id"/> with <paramref name="shown"/> as its number, at most one decimal.</summary>
    public void Show(int id, float shown)
    {
        text.Key = ChoiceKeys.Of(id);
        text.SetArgument(ChoiceIds.ValueArgument, NumberText.Rounded(shown));
        apply(text.Value);
    }

    public void Colour(Color[] colours, string name)
    {
        int index = OfferColours.IndexOf(name);
        if (label is not null && index >= 0 && index < colours.Length) label.Color = colours[index];
    }
}
