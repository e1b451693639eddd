using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Showcase;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The showcase: a track of four forest pieces scrolling endlessly towards the archer, who is
/// dragged left and right; a pair of gates on every piece says on screen which side it was passed
/// on. No run, no save, no rewards: it needs none of the persistent services.
/// </summary>
public static class ShowcaseScene
{
    private const int Pieces = 4;
    private const float ScrollSpeed = 8f;

    /// <summary>Half the track's width less half the archer's: the archer never leaves the track.</summary>
    private const float SideLimit = SectionLooks.TrackWidth * 0.5f - 0.6f;

    private static readonly Color LeftTint = new(0.45f, 0.7f, 1f);
    private static readonly Color RightTint = new(1f, 0.62f, 0.35f);

    public static void Build(Scene scene)
    {
        Runtime runtime = Runtime.Current;
        if (runtime.Localization.Languages.Count == 0) GameContent.LoadTexts(runtime.Localization);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 6.5f, -8f), Rotation.Euler(24f, 0f, 0f));
        Camera view = camera.AddComponent<Camera>(c => c.FieldOfView = 55f);
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);
        DirectionalLight light = sun.AddComponent<DirectionalLight>(l => l.Intensity = 0.95f);
        SkyLooks.Day.Apply(view, runtime.Rendering.Settings, light);

        Label side = Hud();
        BuildTrack(side);
        BuildArcher();
    }

    private static void BuildTrack(Label side)
    {
        var track = new GameObject("MoveMapCreative");
        var scroller = track.AddComponent<MoveMapCreative>(m =>
        {
            m._MoveSpeed = ScrollSpeed;
            m._DistancePerElement = SectionLooks.Length;
        });
        for (int i = 0; i < Pieces; i++)
        {
            GameObject piece = GameObject.Create("MapElement" + i, track.Transform);
            piece.Transform.LocalPosition = new Vector3(0f, 0f, i * SectionLooks.Length);
            SectionLooks.Build(piece.Transform, mapType: 1);
            scroller._MapElement.Add(piece.AddComponent<CreativeMapElement>(e => e.MoveMap = scroller));
            Gates(piece.Transform, side);
        }
    }

    // Two gates side by side across the track, one trigger across both: the side is read from the archer's x.
    private static void Gates(Transform piece, Label side)
    {
        GameObject gate = GameObject.Create("CreativeGateChoice", piece);
        for (int s = -1; s <= 1; s += 2)
        {
            GameObject model = BoosterGateModel.Build(gate.Transform);
            model.Transform.LocalPosition = new Vector3(s * BoosterGateModel.Width * 0.5f, 0f, 0f);
            ModelKit.Find(model, "Panel").GameObject.GetComponentInChildren<ShapeRenderer>()!.Tint = s < 0 ? LeftTint : RightTint;
        }
        gate.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(SectionLooks.TrackWidth, 3f, 0.4f);
            c.Center = new Vector3(0f, 1.5f, 0f);
        });
        var choice = gate.AddComponent<CreativeGateChoice>();
        LocalizedLabel text = side.GetComponent<LocalizedLabel>()!;
        choice.SideReported += reported =>
        {
            side.GameObject.SetActive(true);
            text.Key = reported == CreativeGateChoice.RightSide ? StartupTexts.GateRight : StartupTexts.GateLeft;
            side.Color = reported == CreativeGateChoice.RightSide ? RightTint : LeftTint;
        };
    }

    private static void BuildArcher()
    {
        var player = new GameObject("Player") { Tag = KeyGame.PLAYER_TAG };
        GameObject model = ArcherModel.Build(player.Transform);
        Animator animator = ArcherRig.Attach(model);
        animator.SetFloat(ArcherAnimation.AttackSpeed, 1f);
        player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        player.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.9f, 2f, 0.9f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        player.AddComponent<CreativePlayerControl>(p =>
        {
            p._ClampHorizontal = new Vector2(-SideLimit, SideLimit);
            // A drag across the whole screen crosses the whole track.
            p._SmoothMove = SideLimit * 2f;
        });
    }

    // The side of the last gate, big at the top, and how to steer at the bottom.
    private static Label Hud()
    {
        Canvas canvas = UiFactory.Canvas("ShowcaseCanvas");
        RectTransform top = UiFactory.Rect("GateSide", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(900f, 160f));
        LocalizedLabel side = UiFactory.LocalizedText("SideText", top, LocaleTables.Startup, StartupTexts.GateLeft, UiTheme.TitleSize * 1.4f);
        side.GameObject.SetActive(false);
        side.GetComponent<Label>()!.Color = LeftTint;
        RectTransform bottom = UiFactory.Rect("Hint", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(1000f, 100f));
        UiFactory.LocalizedText("HintText", bottom, LocaleTables.Startup, StartupTexts.ShowcaseHint, UiTheme.BodySize);
        return side.GetComponent<Label>()!;
    }
}
