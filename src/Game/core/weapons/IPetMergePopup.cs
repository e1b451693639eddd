namespace Quiverline.Game.Core.Weapons;

/// <summary>The pet merge popup's animation request; answered by the pet merge popup.</summary>
public interface IPetMergePopup
{
    /// <summary>Shows pets of star <paramref name="prev"/> merging up to star <paramref name="next"/>.</summary>
    void MergeAnim(int prev, int next, bool isDragon, string prevInfo, string nextInfo, int startLocalizeId);
}
