using Quiverline.Engine;

namespace Quiverline.Game.UI.Home;

/// <summary>Switches another object on and off with its own object: a world-space stage that belongs to one UI view.</summary>
public sealed class ActiveCompanion : Component
{
    public GameObject? Companion;

    protected override void OnEnable() => Companion?.SetActive(true);

    protected override void OnDisable() => Companion?.SetActive(false);
}
