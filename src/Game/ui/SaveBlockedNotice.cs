using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI;

/// <summary>
/// Tells the player, once a session, that progress cannot be saved and why: the save exists but could
/// not be read, so nothing is written over it. Sits above every screen across scene loads for a few
/// seconds of real time, or until tapped.
/// </summary>
public sealed class SaveBlockedNotice : Component, IUpdatable
{
    /// <summary>Real seconds the notice stays unless tapped away.</summary>
    public const float ShownSeconds = 10f;

    private float shownFor;

    /// <summary>The player data service the notice was made beside.</summary>
    private GameDataManager data = null!;

    /// <summary>
    /// Adds the notice beside a newly made player data service; it looks when first updated (the save is
    /// loaded by then) and shows itself if saving is blocked and this session has not been told yet.
    /// </summary>
    public static void Attach(GameDataManager data)
    {
        Canvas canvas = UiFactory.Canvas("SaveBlockedNotice", sortOrder: 100);
        canvas.GameObject.AddComponent<SaveBlockedNotice>(n => n.data = data);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
    }

    /// <summary>When first updated: builds the message, or removes itself when there is nothing to tell.</summary>
    protected override void Start()
    {
        if (!EngineObject.IsAlive(data) || data.SaveBlockedReason is not { } reason || data.SaveBlockedNoticeShown)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        data.SaveBlockedNoticeShown = true;
        Button panel = UiFactory.Button("Panel", Transform, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(960f, 330f), "", UiTheme.Negative);
        LocalizedLabel text = UiFactory.LocalizedText("Text", UiFactory.Fill("Inset", panel.Transform, 36f), LocaleTables.Notices, LocaleTables.SaveBlockedEntry, UiTheme.SmallSize);
        text.SetArgument("0", reason.TrimEnd('.'));
        text.GetComponent<Label>()!.Wrap = true;
        panel.OnClick.AddListener(() => GameObject.Destroy(GameObject));
    }

    /// <summary>Every frame: counts real time, so a paused game does not keep the notice up.</summary>
    public void Update()
    {
        shownFor += GameObject.Runtime.Clock.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds) GameObject.Destroy(GameObject);
    }
}
