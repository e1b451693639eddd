using Quiverline.Engine.Rendering;

namespace TarnCore.Game.Model;

/// <summary>One line of a run's build.</summary>
public sealed class ItemElementBuild
{
    public ItemBuildType type;

    /// <summary>The count shown for this line.</summary>
    public int info;

    /// <summary>Only meaningful while the run lives; stored records take their icon from <see cref="type"/>.</summary>
    public Sprite? icon;
}
