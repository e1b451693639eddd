/*
 * Builds the gallery's canvas and wires each widget to a visible result, then adds two demos in
 * the world. Listeners hold the labels they update, so each label is created before the control or
 * demo that writes to it. The floating label hangs on the model and follows it, while the gate and
 * ball hang on the showcase and stay clear of the model's turning. Audio is optional throughout;
 * the language list comes from the runtime's localization, and picking an entry selects that
 * language there.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using Quiverline.Game.Gallery;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The gallery's widget panel and its two live demos: a label floating over the model and a trigger
/// pair whose enter and exit show on screen. One widget per row, so each can be judged on its own.
/// </summary>
public static class GalleryWidgets
{
    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at its top, so offsets from Top go negative
    /// to move down and offsets from Bottom go positive to move up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Builds the panel and the demos; returns the panel's canvas object.</summary>
    /// <param name="audio">The audio service the tap and the music switch play through; absent in a gallery built on its own.</param>
    public static GameObject Build(Transform model, Transform showcase, AudioManager? audio)
    {
        Canvas canvas = UiFactory.Canvas("Gallery UI");
        Transform root = canvas.Transform;

        Image header = UiFactory.Panel("Header", root, Top, new Vector2(0f, -110f), new Vector2(1000f, 150f));
        UiFactory.Text("Title", header.Transform, "<color=#FFC840>Quiverline</color> widget gallery", UiTheme.TitleSize * 0.8f);

        Image panel = UiFactory.Panel("Widgets", root, Bottom, new Vector2(0f, 470f), new Vector2(1000f, 880f));
        Transform p = panel.Transform;
        // The panel's top left corner, from which the rows step down at y = -90, -230, -370 and
        // -478. The record list is measured from the bottom edge instead, so changing the panel's
        // height alters the gap between the two groups.
        var left = new Vector2(0f, 1f);

        Label clicks = UiFactory.Text("Clicks", p, left, new Vector2(660f, -90f), new Vector2(560f, 90f), "Tapped 0 times", UiTheme.BodySize, TextAlign.Left);
        Button button = UiFactory.Button("Tap", p, left, new Vector2(200f, -90f), new Vector2(320f, 110f), "Tap me", UiTheme.Accent);
        // Captured by the listener below, so the count lasts as long as this button and starts
        // again at zero when the panel is rebuilt.
        int count = 0;
        button.OnClick.AddListener(() =>
        {
            count++;
            clicks.Text = count == 1 ? "Tapped once" : $"Tapped {count} times";
            button.Transform.PunchScale(new Vector3(0.15f, 0.15f, 0f), 0.3f);
            audio?.PlayOneHit(SoundFX.Award);
        });
        // A loop count of -1 repeats without end, and Yoyo runs each second pass backwards, so the
        // button swells to 1.06 and shrinks back without a jump.
        button.Transform.TweenLocalScale(1.06f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        UiFactory.Text("Music", p, left, new Vector2(660f, -230f), new Vector2(560f, 90f), "Music", UiTheme.BodySize, TextAlign.Left);
        Label musicState = UiFactory.Text("MusicState", p, left, new Vector2(880f, -230f), new Vector2(160f, 90f), "on", UiTheme.SmallSize, TextAlign.Right);
        Toggle toggle = UiFactory.Switch("MusicSwitch", p, left, new Vector2(200f, -230f), isOn: true);
        // Runs on later changes only, so building the panel neither starts nor stops music; the
        // label's initial "on" has to agree with isOn above.
        toggle.OnValueChanged.AddListener(on =>
        {
            musicState.Text = on ? "on" : "off";
            // Comes after the label's update, so the switch still shows its state when there is no
            // audio service.
            if (audio is null) return;
            if (on) audio.PlayMusicBackGroundLobby();
            else audio.StopBgMusic();
        });

        Dropdown dropdown = UiFactory.Dropdown("Language", p, left, new Vector2(330f, -370f), new Vector2(580f, 100f), LanguageNames());
        dropdown.OnValueChanged.AddListener(SelectLanguage);
        UiFactory.Text("LanguageCaption", p, left, new Vector2(820f, -370f), new Vector2(300f, 90f), "Language", UiTheme.SmallSize, TextAlign.Right);

        ScrollList list = UiFactory.ScrollList("Records", p, Bottom, new Vector2(0f, 175f), new Vector2(920f, 300f));
        // Sample rows computed from i, such as "Run 20   wave 140   score 27500". Twenty rows of
        // height 90 need at least 1800 units against the list's 300, so there is plenty to scroll.
        for (int i = 1; i <= 20; i++)
        {
            Image row = UiFactory.Panel($"Row {i}", list.Content!, Top, Vector2.Zero, new Vector2(880f, 90f), UiTheme.PanelLight, 18f);
            UiFactory.Text("Text", row.Transform, $"Run {i}   wave {i * 7}   score {i * 1375}", UiTheme.SmallSize, TextAlign.Left);
        }

        Label triggerState = UiFactory.Text("TriggerState", p, left, new Vector2(500f, -478f), new Vector2(920f, 76f), "Trigger: waiting", UiTheme.SmallSize, TextAlign.Left);
        BuildTriggerPair(triggerState, showcase);

        var label = GameObject.Create("Model Label", model).AddComponent<WorldLabel>();
        label.Text = "Archer's tower";
        label.FontSize = 44f;
        label.OutlineWidth = 3f;
        // Just above the lantern, whose centre is at 3.75. The offset lies along the turning axis,
        // so the tower's rotation does not swing the label around.
        label.Offset = new Vector3(0f, 4.05f, 0f);
        return canvas.GameObject;
    }

    /// <summary>
    /// Keeps the order of the localization's languages, because SelectLanguage uses the dropdown's
    /// index to look up the same list. With no languages loaded, four fixed names fill the dropdown
    /// so that it can still be tried.
    /// </summary>
    private static IEnumerable<string> LanguageNames()
    {
        var languages = Runtime.Current.Localization.Languages;
        if (languages.Count == 0) return ["English", "Español", "Français", "Deutsch"];
        var names = new List<string>(languages.Count);
        foreach (var language in languages) names.Add(language.Name);
        return names;
    }

    private static void SelectLanguage(int index)
    {
        var localization = Runtime.Current.Localization;
        // Ignores choices from the fixed names: with no languages loaded the count is 0, so
        // picking index 2 changes nothing instead of reading past the list.
        if (index < localization.Languages.Count) localization.Select(localization.Languages[index].Code);
    }

    /// <summary>A glowing ball sweeps through a gate; the gate's trigger reports each pass.</summary>
    private static void BuildTriggerPair(Label state, Transform showcase)
    {
        var gateLook = new Engine.Rendering.Material("Gate", new Color(0.35f, 0.55f, 1f, 1f)) { Emission = new Color(0.1f, 0.2f, 0.5f) };
        var ballLook = new Engine.Rendering.Material("Ball", new Color(1f, 0.6f, 0.2f)) { Emission = new Color(0.6f, 0.3f, 0.05f) };

        // Gate and ball share y = 2.4 and z = -3.5, so moving the ball along x alone carries it
        // through; shifting one of them off that line would end the passes.
        var gate = GameObject.Create("Gate", showcase);
        gate.Transform.Position = new Vector3(-0.9f, 2.4f, -3.5f);
        gate.Transform.LocalScale = new Vector3(0.15f, 0.8f, 0.8f);
        gate.AddComponent<ShapeRenderer>(r => r.Material = gateLook);
        // As a trigger the gate reports overlaps instead of blocking the ball.
        gate.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        gate.AddComponent<TriggerReporter>(r => r.Output = state);

        var ball = GameObject.Create("Ball", showcase);
        ball.Transform.Position = new Vector3(-1.5f, 2.4f, -3.5f);
        ball.Transform.LocalScale = new Vector3(0.3f);
        ball.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = Shape.Sphere;
            r.Material = ballLook;
        });
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<Shuttle>(s =>
        {
            // The range is centred on the gate at x = -0.9, with 0.6 to either side, so the ball
            // leaves the gate completely before it turns back and each sweep gives both an enter
            // and an exit. A sweep covers 1.2 units, about 1.5 seconds at speed 0.8.
            s.MinX = -1.5f;
            s.MaxX = -0.3f;
            s.Speed = 0.8f;
        });
    }
}
