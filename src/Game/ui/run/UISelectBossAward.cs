using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Run;

/// <summary>The award panel: whenever it is shown, the build summary under the offer shows the run's build so far.</summary>
public sealed class UISelectBossAward : Component
{
    public Button? buttonReroll;
    public Button? _btnGoldAds;
    public BuildGroupItemUIController itemBuildController = null!;

    protected override void OnEnable() => itemBuildController.ShowBuildGroupItemUI();
}
