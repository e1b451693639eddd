namespace Quiverline.Game.UI.Run;

/// <summary>The revive screen's countdown to the end of the run; answered by the revive screen.</summary>
public interface IReviveCountdown
{
    void CountToEndGame();
}
