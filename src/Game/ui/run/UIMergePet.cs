using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The popup over the running game when pets merge: three copies of the old pet fly apart, gather in
/// the centre, and the centre one grows into the new pet. Counts game time; the run is not paused.
/// </summary>
public sealed class UIMergePet : Component, IPetMergePopup
{
    /// <summary>With reduced motion the animation is toned down; set with the scene.</summary>
    public PlayerSettings? settings;

    /// <summary>How far the two outer items fly apart: with their width they stay inside the popup.</summary>
    public const float SpreadX = 340f;

    /// <summary>The items' scale before they fly out and once gathered, large enough for a readable caption.</summary>
    public const float StartScale = 0.85f;
    public static readonly Vector2 StartPosition = new(0f, 150f);

    /// <summary>Three items; item 2 becomes the merged pet.</summary>
    public ItemMergePet[] itemMergePet = [];

    /// <summary>The items' local positions when the popup was created; nothing reads them.</summary>
    public Vector3[] startPos = [];

    public GameObject popup = null!;

    /// <summary>Icons by star − 1.</summary>
    public Sprite[] dragonIcon = [], dogIcon = [];

    protected override void Awake()
    {
        startPos = new Vector3[itemMergePet.Length];
        for (int i = 0; i < itemMergePet.Length; i++) startPos[i] = itemMergePet[i].Transform.LocalPosition;
    }

    /// <summary>Plays the merge of pets of star <paramref name="prevLevel"/> into one of <paramref name="nextLevel"/>; a merge during another restarts it.</summary>
    public void MergeAnim(int prevLevel, int nextLevel, bool isDragon, string prevInfo, string nextInfo, int startLocalizeID)
    {
        StopAllRoutines();
        for (int i = 0; i < itemMergePet.Length; i++) Tweens.Kill(itemMergePet[i].Transform);
        SetStarStatus();
        popup.SetActive(true);
        Sprite[] icons = isDragon ? dragonIcon : dogIcon;
        for (int i = 0; i < itemMergePet.Length; i++)
        {
            itemMergePet[i].SetInfo(Icon(icons, prevLevel), "", startLocalizeID);
            StartRoutine(Animate(i, icons, nextLevel, startLocalizeID));
        }
    }

    /// <summary>Every item back at its starting pose: above the centre, at <see cref="StartScale"/>.</summary>
    public void SetStarStatus()
    {
        for (int i = 0; i < itemMergePet.Length; i++)
        {
            itemMergePet[i].GameObject.SetActive(true);
            itemMergePet[i].RectTransform.AnchoredPosition = StartPosition;
            itemMergePet[i].Transform.LocalScale = new Vector3(StartScale);
        }
    }

    private IEnumerator<object?> Animate(int i, Sprite[] icons, int nextLevel, int startLocalizeID)
    {
        Transform item = itemMergePet[i].Transform;
        yield return Wait.Seconds(i * 0.5f);
        item.TweenLocalPositionX(i == 0 ? -SpreadX : i == 1 ? SpreadX : 0f, 0.2f).SetTarget(item);
        // Reduced motion: the pet grows without overshooting.
        item.TweenLocalScale(1f, 0.7f).SetEase(settings is { IsMotionReduced: true } ? Ease.OutQuad : Ease.OutBack).SetTarget(item);
        yield return Wait.Seconds(0.9f - 0.25f * i);
        item.TweenLocalPositionX(0f, 0.25f).SetTarget(item);
        item.TweenLocalScale(StartScale, 0.25f).SetTarget(item);
        if (i != 2)
        {
            // Gathered under the centre item, the old copies would show their text through the new one's.
            yield return Wait.Seconds(0.25f);
            item.GameObject.SetActive(false);
            yield break;
        }
        yield return Wait.Seconds(0.2f);
        item.TweenLocalScale(1f, 0.5f).SetTarget(item);
        itemMergePet[i].SetInfo(Icon(icons, nextLevel), "", nextLevel + startLocalizeID - 1);
        yield return Wait.Seconds(0.8f);
        popup.SetActive(false);
    }

    private static Sprite Icon(Sprite[] icons, int star) => icons[Math.Clamp(star - 1, 0, icons.Length - 1)];
}
