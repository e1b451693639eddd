using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Core.Player;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The home tab's stage: the run's archer idling between the title and the play button, rocking
/// slowly, with a piece for each bought upgrade that has one (worn equipment, the swords, the pets).
/// It shows only while the home tab does; the other tabs' lists would sit over it.
/// </summary>
public static class HomeSceneStage
{
    private const int StartingSwords = 3, SwordRiding = 4, Dog = 11, Dragon = 12;

    // A long lens from a little above: the archer stands in the band between the title and play.
    private const float FieldOfView = 40f;
    private static readonly Vector3 Eye = new(0f, 2.3f, -12.5f);
    private const float EyePitch = 10.6f;

    // Three-quarters to the viewer, rocking to show the cape and back to the face.
    private const float FacingYaw = 205f;
    private const float SwingDegrees = 22f;
    private const float SwingSpeed = 24f;

    // Slower than a run's one shot a second: at rest the archer takes its time.
    private const float IdleDrawSpeed = 0.6f;

    public static GameObject Build(Camera camera, GameObject homeView, UIHome home, int upgradeCount)
    {
        camera.FieldOfView = FieldOfView;
        camera.Transform.SetPositionAndRotation(Eye, Rotation.Euler(EyePitch, 0f, 0f));
        ModelStage.Look(HomeScene.Backdrop, 30f, 80f, ModelStage.Ambient);

        var stage = new GameObject("HomeStage");
        ModelStage.Sun(stage.Transform);
        GameObject turn = GameObject.Create("Turn", stage.Transform);
        turn.Transform.LocalRotation = Rotation.Euler(0f, FacingYaw, 0f);
        turn.AddComponent<Turntable>(t =>
        {
            t.DegreesPerSecond = SwingSpeed;
            t.SwingDegrees = SwingDegrees;
        });

        GameObject archer = ArcherModel.Build(turn.Transform, ColourFamily.Blue);
        Animator animator = ArcherRig.Attach(archer);
        animator.SetBool(ArcherAnimation.IsIdleAttack, true);
        animator.SetFloat(ArcherAnimation.AttackSpeed, IdleDrawSpeed);
        animator.Play(ArcherAnimation.IdleAttack);

        var models = new GameObject?[upgradeCount];
        GameObject[] pieces = ArcherModel.EquipmentPieces(archer);
        foreach ((int upgrade, int piece) in PlayerEquipmentManager.UpgradePieces) Put(models, upgrade, pieces[piece]);
        Put(models, StartingSwords, HoveringSword(turn.Transform));
        Put(models, SwordRiding, RidingSwordModel.Build(turn.Transform));
        Put(models, Dog, Pet(turn.Transform, "Dog", new Vector3(1.05f, 0f, 0.45f), p => DogRig.Attach(DogModels.Build(p, 1), DogAnimation.Resting)));
        Put(models, Dragon, Pet(turn.Transform, "Dragon", new Vector3(-1.45f, 1.55f, -0.35f), p => DragonRig.Attach(DragonModels.Build(p, 1))));
        home._upgradeModels = [.. models];

        stage.SetActive(false);
        homeView.AddComponent<ActiveCompanion>(c => c.Companion = stage);
        return stage;
    }

    // Entries past the table's rows are dropped; each piece starts hidden until its upgrade is shown bought.
    private static void Put(GameObject?[] models, int upgrade, GameObject piece)
    {
        piece.SetActive(false);
        if (upgrade < models.Length) models[upgrade] = piece;
    }

    private static GameObject HoveringSword(Transform parent)
    {
        GameObject holder = GameObject.Create("StartingSword", parent);
        holder.Transform.SetLocalPositionAndRotation(new Vector3(0.7f, 1.25f, 0.15f), Rotation.Euler(-35f, 0f, 0f));
        FlyingSwordRig.Attach(FlyingSwordModels.Build(holder.Transform));
        return holder;
    }

    private static GameObject Pet(Transform parent, string name, Vector3 at, Action<Transform> build)
    {
        GameObject holder = GameObject.Create(name, parent);
        holder.Transform.LocalPosition = at;
        build(holder.Transform);
        return holder;
    }
}
