/*
 * Builds a small run in code and hands its pieces to tests. The constructor makes the harness,
 * then inside Harness.Build creates the data managers and calls BuildRun, which assembles the
 * player, pets, interface and managers and calls BuildSection for each stretch of track. The
 * components refer to one another in circles, so BuildRun fills in what already exists through the
 * configuration lambdas and patches the remaining references afterwards. They share Game.services,
 * and the item pool and the sections draw from the runtime's one random source. The recorders at
 * the end take the place of the feedback, merge popup and run record, so that tests can read what
 * the run asked for.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Run;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Core;

/// <summary>
/// A bare run wired as the game scene wires it, without art: the services, the run controller, the
/// conveyor with its sections (enemies, spawn points, boosters, chests, markers, four looks), the
/// archer's stats and a recording feedback and run record. Built, not yet stepped.
/// </summary>
public sealed class RunFixture : IDisposable
{
    /// <summary>
    /// Distance along Z between the roots of neighbouring sections: section 0 stands at 0, section
    /// 1 at 23.36 and section 3 at 70.08.
    /// </summary>
    public const float SlotLength = 23.36f;
    public static readonly Color Purple = new(0.6f, 0.2f, 0.9f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the environment exists before the
    /// harness and the data managers are made. Dispose ends it.
    /// </summary>
    private readonly TestEnvironment env = new();

    /// <summary>
    /// Passing zero for a count gives an empty array of that kind. The seed goes to the harness,
    /// whose random source feeds the item offers and the waves, so the same arguments build the
    /// same run.
    /// </summary>
    public RunFixture(int seed = 1, int sections = 4, int enemies = 4, int spawnPoints = 6, int boosters = 2, int chests = 3,
        List<WaveDataElement>? waves = null)
    {
        // The layers are the runtime's, so they are defined once it exists.
        Harness = new Harness(seed);
        Harness.Runtime.MakeCurrent();
        RunLayers.Define();
        Harness.Build(() =>
        {
            // The data managers come first because BuildRun reads Data and Tables when it makes
            // the screen services and the player progress.
            Data = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
            {
                m.UpgradesData = ShippedTables.Tables.UpgradesData;
                m.AchievementData = ShippedTables.Tables.AchievementData;
                m.impactEffects = [new Quiverline.Engine.Pooling.PoolTemplate("Hit", () => new GameObject("Hit"))];
            });
            Tables = new GameObject("GameStaticData").AddComponent<GameStaticData>(s =>
            {
                // The shipped tables are filled in first and the wave list replaced after, so a
                // test's waves win over the shipped ones. Null keeps the shipped waves, while an
                // empty list replaces them with none.
                ShippedTables.Tables.FillStaticData(s);
                if (waves is not null) s.WaveData = new WaveData { ArrowWaveData = waves };
            });
            BuildRun(sections, enemies, spawnPoints, boosters, chests);
        });
    }

    /// <summary>
    /// The constructor fills these before it returns; the null-forgiving defaults only cover the
    /// time while BuildRun is still working its way down.
    /// </summary>
    public Harness Harness { get; }
    public GameDataManager Data { get; private set; } = null!;
    public GameStaticData Tables { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public MapManager Map { get; private set; } = null!;
    public PlayerInfo Player { get; private set; } = null!;
    public MovePlayer Steering { get; private set; } = null!;
    public PlayerCollision Collision { get; private set; } = null!;
    public ArcherAttack Attack { get; private set; } = null!;
    public Bow[] Bows { get; private set; } = [];
    public SwordManager Swords { get; private set; } = null!;
    public DogManager Dogs { get; private set; } = null!;
    public DragonManager Dragons { get; private set; } = null!;
    public Quiverline.Game.Core.Rewards.ItemManager Pool { get; private set; } = null!;

    /// <summary>
    /// Property initialisers run before the constructor has made a harness, so the objects are
    /// created inside the lambda and not here. The body is added first because the DragonBullet
    /// configuration needs a reference to it.
    /// </summary>
    public Quiverline.Engine.Pooling.PoolTemplate<DragonBullet> FireballTemplate { get; } = new("Fireball", () =>
    {
        var ball = new GameObject("Fireball");
        var body = ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.25f; });
        return ball.AddComponent<DragonBullet>(b => b.rb = body);
    });
    public RecordingMerges Merges { get; } = new();

    /// <summary>
    /// Unlike the fireball and the arrows, a sword carries a real built model, which is parented to
    /// it before the Sword component takes the reference. The kinematic body leaves its movement to
    /// code, and the trigger collider reports contacts without pushing.
    /// </summary>
    public Quiverline.Engine.Pooling.PoolTemplate<Sword> SwordTemplate { get; } = new("Sword", () =>
    {
        var sword = new GameObject("Sword");
        sword.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        sword.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; });
        var model = Quiverline.Game.Content.Art.Models.FlyingSwordModels.Build(sword.Transform);
        return sword.AddComponent<Sword>(s => s.model = model);
    });
    public Quiverline.Engine.Pooling.PoolTemplate<Arrow> ArrowTemplate { get; } = ArrowRecipe("Arrow");
    /// <summary>
    /// Two separate templates, so that a test can tell the red arrows apart by template or by name.
    /// They reach the archer in this order through arrowRedList.
    /// </summary>
    public Quiverline.Engine.Pooling.PoolTemplate<Arrow>[] RedArrows { get; } = [ArrowRecipe("Red1"), ArrowRecipe("Red2")];

    /// <summary>
    /// Static because the property initialisers above call it, and C# does not let those use
    /// instance methods. Each call returns a new template, so two calls with the same name still
    /// give two distinct templates.
    /// </summary>
    public static Quiverline.Engine.Pooling.PoolTemplate<Arrow> ArrowRecipe(string name) => new(name, () =>
    {
        var arrow = new GameObject(name);
        var body = arrow.AddComponent<Rigidbody>();
        arrow.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.2f; });
        return arrow.AddComponent<Arrow>(a => a.rb = body);
    });
    public Quiverline.Engine.Rendering.Camera Camera { get; private set; } = null!;
    public UIGameplay Hud { get; private set; } = null!;
    public GameObject ReviveScreen { get; private set; } = null!;
    public GameObject EndScreen { get; private set; } = null!;
    public GameObject[] Skies { get; private set; } = [];
    public List<Enviroment> Sections { get; } = new();
    public RecordingFeedback Feedback { get; } = new();
    public TestRecord Record { get; } = new();

    /// <summary>
    /// Looked up through Data on each read, so the result follows the game data in use at that
    /// moment.
    /// </summary>
    public List<int> Upgrades => Data.GameData.PlayerData.Upgrade.UpgradeLevel;

    /// <summary>
    /// The query is deferred and checks ActiveSelf anew on each enumeration. A test that removes
    /// enemies while looping, or compares before and after, should take a list first.
    /// </summary>
    public IEnumerable<BaseEnemy> ActiveEnemies(Enviroment section) => section.obstacleArr.Where(e => e.GameObject.ActiveSelf);

    public void Frame(float? dt = null) => Harness.Frame(dt);

    public void Dispose() => env.Dispose();

    /// <summary>
    /// The order of the statements matters here: later lambdas read Game, Map, Player and
    /// Game.services, so those must be set before the components that copy them. It has to run
    /// inside Harness.Build, after Data and Tables are set.
    /// </summary>
    private void BuildRun(int sectionCount, int enemyCount, int spawnCount, int boosterCount, int chestCount)
    {
        var canvas = new GameObject("Canvas");
        var hudObject = GameObject.CreateUI("UIGameplay", canvas.Transform);
        var bar = GameObject.CreateUI("progessImg", hudObject.Transform);
        bar.RectTransform.SizeDelta = new Vector2(40f, 800f);
        var marker = GameObject.CreateUI("iconMe", bar.Transform);
        ReviveScreen = GameObject.CreateUI("UIRevive", canvas.Transform);
        ReviveScreen.SetActive(false);
        EndScreen = GameObject.CreateUI("UIEndGame", canvas.Transform);
        EndScreen.SetActive(false);

        // These objects are made ahead of their components because later lambdas and parents refer
        // to them, such as the player object, which carries the steering, attack, sword and
        // collision components and parents both pet packs.
        var gameObject = new GameObject("GameManager");
        var mapObject = new GameObject("MapManager");
        var playerObject = new GameObject("Player");
        var swordFly = GameObject.Create("SwordFly", playerObject.Transform);
        swordFly.SetActive(false);
        var shield = GameObject.Create("Shield", playerObject.Transform);
        shield.SetActive(false);
        var cameraRig = new GameObject("CameraRig");
        cameraRig.Transform.Position = new Vector3(0f, 9f, 1f);
        cameraRig.Transform.LocalRotation = Rotation.Euler(new Vector3(35f, 0f, 0f));
        var cameraObject = GameObject.Create("Camera", cameraRig.Transform);
        var fightPoint = new GameObject("AttackWithBossPoint");
        fightPoint.Transform.LocalPosition = new Vector3(0f, 3f, -4f);

        Skies = [new GameObject("Sky0"), new GameObject("Sky1")];

        var ui = hudObject.AddComponent<UIGameplay>(h =>
        {
            h.progessImg = bar.AddComponent<Image>();
            h.iconMe = marker.RectTransform;
            h.services = ScreenServicesRecipe.For(LiveServices.None, Data);
        });
        Hud = ui;
        var uiManager = canvas.AddComponent<UIManager>(u =>
        {
            u.UIGamePlay = ui;
            u.uiRevive = ReviveScreen;
            u.UIEndGame = EndScreen;
            u.scoretxt = canvas.AddComponent<Label>();
        });
        // The interface manager needs the gameplay screen and the screen needs the manager, so one
        // of the two references can only be set once both exist.
        ui.uiManager = uiManager;

        // The services are built once here and then copied field by field into the other
        // components. Assigning a new value to Game.services later does not reach those that
        // already took theirs.
        Game = gameObject.AddComponent<GameManager>(g =>
        {
            g.controls = new ControlBindings(Harness.Runtime.Preferences);
            // The real player data with the recording feedback; nothing is reported to a broker.
            g.services = new RunServices(new PlayerProgress(Data, null), new NoRunAnalytics(), Feedback, Tables);
        });
        // The map is left bare here because the sections need a reference to it while it needs the
        // finished sections; its fields are filled at the end of the method.
        Map = mapObject.AddComponent<MapManager>();
        var animator = playerObject.AddComponent<PlayerAnimatorController>();
        Player = playerObject.AddComponent<PlayerInfo>(p =>
        {
            p.animatorController = animator;
            p.services = Game.services;
            p.swordFly = swordFly;
            p.shieldFX = shield;
            p.GameManager = Game;
            p.lifestealContainer = [playerObject.Transform];
            p.playerUI = playerObject.AddComponent<PlayeUI>(u => u.playerHP = playerObject.AddComponent<WorldLabel>());
        });
        // With the default six spawn points in section 0, at Z 4 to 19 in steps of 3, the archer
        // stands between the third at 10 and the fourth at 13 as built, already past that
        // section's boosters at 2.
        playerObject.Transform.Position = new Vector3(0f, 0f, 11f);
        var model = GameObject.Create("Model", playerObject.Transform);
        var body = playerObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        playerObject.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 2f, 1f); });
        Camera = cameraObject.AddComponent<Quiverline.Engine.Rendering.Camera>();
        // The steering gets the model as a separate child, so turning it leaves the player object,
        // and with it the collider and the attack points, facing forward. The limits of 2.6 either
        // side stay inside the 8 unit wide triggers of the track.
        Steering = playerObject.AddComponent<MovePlayer>(m =>
        {
            m.gameManager = Game;
            m.modelRotate = model.Transform;
            m.minPosX = -2.6f;
            m.maxPosX = 2.6f;
            m.cam = Camera;
        });
        var fan = GameObject.Create("AttackPoints", playerObject.Transform);
        fan.Transform.LocalPosition = new Vector3(0f, 1f, 0.5f);
        Transform[] points = Enumerable.Range(0, 11).Select(i =>
        {
            var point = GameObject.Create("AttackPoint" + i, fan.Transform);
            // Spreads the points outwards from the middle, alternating sides: i = 0, 1, 2, 3, 4
            // give k = 0, -1, 1, -2, 2, and so 0, -4, 4, -8 and 8 degrees. The last two points
            // reach -20 and 20. Taking the first n points thus gives a fan centred on straight
            // ahead for any odd n.
            int k = i % 2 == 0 ? i / 2 : -(i + 1) / 2;
            point.Transform.LocalRotation = Rotation.Euler(new Vector3(0f, 4f * k, 0f));
            return point.Transform;
        }).ToArray();
        // A minimal controller without clips. It declares the attack speed parameter under the
        // name ArcherAttack uses, and the one state for the archer to run in.
        var controller = new Quiverline.Engine.Animation.AnimatorController("Archer");
        controller.AddFloat(ArcherAttack.AttackSpeedParameter, 1f);
        controller.AddState("RunAttack", 1f);
        // Six bows, each with its own blue, purple and red materials. The order matches
        // bowColorEffect below, so an index means the same colour in both arrays.
        Bows = Enumerable.Range(0, 6).Select(i => GameObject.Create("Bow" + i, playerObject.Transform).AddComponent<Bow>(b =>
            b.bowMat = [new Quiverline.Engine.Rendering.Material("Blue", Color.Blue), new Quiverline.Engine.Rendering.Material("Purple", Purple), new Quiverline.Engine.Rendering.Material("Red", Color.Red)])).ToArray();
        Attack = playerObject.AddComponent<ArcherAttack>(a =>
        {
            a.gameManager = Game;
            a.playerInfo = Player;
            a.currentArrowPrefab = ArrowTemplate;
            a.attackPointArr = points;
            a.animator = playerObject.AddComponent<Quiverline.Engine.Animation.Animator>(an => an.Controller = controller);
            a.bowList = Bows;
            a.bowColorEffect = [Color.Blue, Purple, Color.Red];
            a.arrowRedList = [RedArrows[0], RedArrows[1]];
        });
        // Player was made before the attack component, which itself needs Player, so this link is
        // closed afterwards. The sword, dog and dragon managers are linked the same way below.
        Player.archerAttack = Attack;
        var swordContains = GameObject.Create("SwordContains", playerObject.Transform);
        swordContains.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Swords = playerObject.AddComponent<SwordManager>(m =>
        {
            // The mask is valid only because the constructor defined the layers before building.
            // Enemies get the matching layer in BuildSection; without it a search by this mask
            // would not find them.
            m._enemyLayer = RunLayers.EnemyMask;
            m.swordPrefab = SwordTemplate;
            m.gameManager = Game;
            m.services = Game.services;
            m.swordContains = swordContains.Transform;
            // Three points across the track, at -1.5, 0 and 1.5. The outer two share their X with
            // the left and right positions given to each section.
            m.raycastCheckPointArr = new[] { -1.5f, 0f, 1.5f }.Select(x =>
            {
                var point = GameObject.Create("RayPoint", playerObject.Transform);
                point.Transform.LocalPosition = new Vector3(x, 1f, 0f);
                return point.Transform;
            }).ToArray();
        });
        Player.swordManager = Swords;
        var pack = GameObject.Create("DogManager", playerObject.Transform);
        pack.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        // The centre lies 3 ahead and the depth is 8, so the trigger reaches from 1 behind the
        // archer to 7 in front, and 3 to either side.
        pack.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6f, 2f, 8f); c.Center = new Vector3(0f, 1f, 3f); });
        var wander = GameObject.Create("DogPoints", pack.Transform);
        for (int i = 0; i < 3; i++) GameObject.Create("Point" + i, wander.Transform).Transform.LocalPosition = new Vector3(-1f + i, 0f, -0.5f);
        Dogs = pack.AddComponent<DogManager>(m =>
        {
            m.gameManager = Game;
            m.services = Game.services;
            m.dogMovePointList = [wander.Transform];
            // The array holds one dog per star in rising order, so star s sits at index s - 1. All
            // five start inactive, which leaves a new run without pets.
            m.dragonList = Enumerable.Range(1, 5).Select(star =>
            {
                var dog = GameObject.Create("Dog" + star, pack.Transform);
                dog.SetActive(false);
                return dog.AddComponent<Dog>(d => { d.star = star; d.damage = 30f; });
            }).ToArray();
            // The dogs need their manager, which is only available as m while it is being
            // configured, so the back reference is set once the array is complete.
            foreach (Dog dog in m.dragonList) dog.dogManager = m;
            m.mergePopup = Merges;
        });
        Player.dogManager = Dogs;
        var flock = GameObject.Create("DragonManager", playerObject.Transform);
        Dragons = flock.AddComponent<DragonManager>(m =>
        {
            m.gameManager = Game;
            m.services = Game.services;
            m.mergePopup = Merges;
            m.dragonList = Enumerable.Range(1, 5).Select(star =>
            {
                var dragon = GameObject.Create("Dragon" + star, flock.Transform);
                dragon.SetActive(false);
                Transform[] mouths = Enumerable.Range(0, 3).Select(k =>
                {
                    var mouth = GameObject.Create("Mouth" + k, dragon.Transform);
                    // The mouths point at 0, 10 and -10 degrees for k = 0, 1 and 2, so the first
                    // shoots straight and the other two lie evenly either side.
                    mouth.Transform.LocalRotation = Rotation.Euler(new Vector3(0f, 10f * (k == 2 ? -1 : k), 0f));
                    return mouth.Transform;
                }).ToArray();
                return dragon.AddComponent<Dragon>(d => { d.star = star; d.damage = 40; d.attackPoint = mouths; d.dragonBullet = FireballTemplate; });
            }).ToArray();
            foreach (Dragon dragon in m.dragonList) dragon.dragonManager = m;
        });
        // Reads Player.playerUI, so it must come after the player was configured.
        Collision = playerObject.AddComponent<PlayerCollision>(c =>
        {
            c.GameManager = Game;
            c.PlayerInfo = Player;
            c.playerUI = Player.playerUI;
            c.services = Game.services;
        });
        var cam = cameraObject.AddComponent<CameraController>(c =>
        {
            c.cam = Camera;
            c.attackWithBossPoint = fightPoint.Transform;
        });
        // The game manager was created first, before the objects it refers to, so its references
        // are gathered here, ahead of the sections that copy Game.services.
        Game.camController = cam;
        Game.uiManager = uiManager;
        Game.MapManager = Map;
        Game.playerInfo = Player;
        Game.playerTrans = playerObject.Transform;
        Game.poolContainer = new GameObject("PoolContainer").Transform;
        Game.recordManager = Record;
        Player.dragonManager = Dragons;
        // The pool and the sections draw from the engine's source, so a test's seed decides everything in one order.
        Pool = new GameObject("ItemManager").AddComponent<Quiverline.Game.Core.Rewards.ItemManager>(m =>
        {
            m.GameManager = Game;
            m.services = Game.services;
            m.offerRandom = Harness.Runtime.Random;
            // The array lengths bound the indexes the pool may use: five icons for each arrow and
            // sword colour, ten general ones and seven final ones. The name carries the index, so
            // the last general icon is Item9.
            m.arrowBlueIcon = Sprites("ArrowBlue", 5);
            m.arrowVioletIcon = Sprites("ArrowViolet", 5);
            m.arrowRedIcon = Sprites("ArrowRed", 5);
            m.swordBlueIcon = Sprites("SwordBlue", 5);
            m.swordVioletIcon = Sprites("SwordViolet", 5);
            m.swordRedIcon = Sprites("SwordRed", 5);
            m.itemIcon = Sprites("Item", 10);
            m.itemE1Icon = Sprites("Final", 7);
        });
        Game.ItemManager = Pool;

        for (int s = 0; s < sectionCount; s++) Sections.Add(BuildSection(s, enemyCount, spawnCount, boosterCount, chestCount));
        Map.gameManager = Game;
        Map.services = Game.services;
        // The map receives its own copy of the list. If it reorders or recycles its sections,
        // Sections still keeps them in the order they were built.
        Map.mapList = new List<Enviroment>(Sections);
        Map.skyboxObjArr = Skies;
    }

    /// <summary>Named stand-ins for icons: tests tell them apart by name ("ArrowRed0", "Item9").</summary>
    public static Quiverline.Engine.Rendering.Sprite[] Sprites(string name, int count) =>
        Enumerable.Range(0, count).Select(i => new Quiverline.Engine.Rendering.Sprite(name + i, [])).ToArray();

    private static GameObject Tagged(string name, Transform parent, string tag)
    {
        GameObject made = GameObject.Create(name, parent);
        made.Tag = tag;
        return made;
    }

    /// <summary>
    /// Game, its services and Map must already be set, since the section and its children take them
    /// over here. The new section is not known to the map until BuildRun assigns mapList.
    /// </summary>
    private Enviroment BuildSection(int index, int enemyCount, int spawnCount, int boosterCount, int chestCount)
    {
        var root = new GameObject("Section" + index);
        root.Transform.Position = new Vector3(0f, 0f, index * SlotLength);
        var section = root.AddComponent<Enviroment>();
        section.GameManager = Game;
        section.services = Game.services;
        section.waveRandom = Harness.Runtime.Random;
        section.mapManager = Map;
        section.leftHorizontalPos = -1.5f;
        section.rightHorizontalPos = 1.5f;
        section.mapArr = Enumerable.Range(0, 4).Select(i => GameObject.Create("Look" + i, root.Transform)).ToArray();
        var marker = Tagged("CheckNextWave", root.Transform, KeyGame.CHECK_NEXT_WAVE_TAG);
        marker.AddComponent<NextWaveTrigger>(t => t.enviroment = section);
        // Eight units wide, so it reaches 4 either side. The archer's box, half a unit to each
        // side at the steering limit of 2.6, reaches only 3.1 and cannot pass around it.
        marker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(8f, 2f, 0.2f); });
        section.checkNextWave = marker;
        section.enemySpawnPointArr = Enumerable.Range(0, spawnCount).Select(i =>
        {
            var point = Tagged("Spawn" + i, root.Transform, KeyGame.ADD_SCORE);
            // Points stand every 3 units from 4 on. Seven end at 22, still inside the slot of
            // 23.36; an eighth would stand at 25, within the next section.
            point.Transform.LocalPosition = new Vector3(0f, 0f, 4f + i * 3f);
            point.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(8f, 2f, 0.2f); });
            return point.AddComponent<AddScoreTrigger>();
        }).ToArray();
        // Enemies are created at the section's origin without a position of their own, and with a
        // separate child as the part that gets scaled, so the collider on the enemy keeps its
        // size.
        section.obstacleArr = Enumerable.Range(0, enemyCount).Select(i =>
        {
            var enemy = Tagged("Enemy" + i, root.Transform, KeyGame.ENEMY_TAG);
            enemy.Layer = RunLayers.Enemy;
            var model = GameObject.Create("Model", enemy.Transform);
            enemy.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 2f, 1f));
            return enemy.AddComponent<BaseEnemy>(e =>
            {
                e.modelScale = model.Transform;
                e.damageUIContainer = [enemy.Transform];
                e.Enviroment = section;
                e.services = Game.services;
                e.hpTxt = enemy.AddComponent<WorldLabel>();
                e.dogContains = Enumerable.Range(0, 3).Select(k => GameObject.Create("DogSlot" + k, enemy.Transform).Transform).ToArray();
            });
        }).ToArray();
        Color[] colours = [Color.Yellow, Color.Blue, Color.Green, Color.Red];
        section.boosterArr = Enumerable.Range(0, boosterCount).Select(i =>
        {
            var gate = Tagged("Booster" + i, root.Transform, KeyGame.BOOSTER_TAG);
            // The first gate goes to the left and any further one to the right, so a third would
            // share the second's place. At 2.4 wide they cover -2.7 to -0.3 and 0.3 to 2.7,
            // leaving a gap of 0.6 that is narrower than the archer's box.
            gate.Transform.LocalPosition = new Vector3(i == 0 ? -1.5f : 1.5f, 0f, 2f);
            gate.AddComponent<BoxCollider>(c => c.Size = new Vector3(2.4f, 2f, 0.2f));
            return gate.AddComponent<Booster>(b =>
            {
                b.enviroment = section;
                b.services = Game.services;
                b.txtInfo = gate.AddComponent<WorldLabel>();
                b.textColor = colours;
            });
        }).ToArray();
        section.chessArr = Enumerable.Range(0, chestCount).Select(i =>
        {
            var chest = Tagged("Chess" + i, root.Transform, KeyGame.CHESS_TAG);
            // Chests start hidden, so a test sees one only after the run has brought it out.
            chest.SetActive(false);
            chest.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 1f));
            return chest.AddComponent<Chess>(c =>
            {
                c.enviroment = section;
                c.services = Game.services;
                c.rewardText = chest.AddComponent<WorldLabel>();
                c.textColors = colours;
            });
        }).ToArray();
        return section;
    }
}

/// <summary>Records what the run asked of the feedback services.</summary>
public sealed class RecordingFeedback : IRunFeedback
{
    /// <summary>
    /// Entries stay in the order of the calls. The anchor is dropped, so a test can tell how much
    /// and from what source, but not over whom.
    /// </summary>
    public List<(float Damage, BulletType Source)> Damages { get; } = new();
    public List<float> Lifesteals { get; } = new();
    /// <summary>Sounds asked for; the starting swords' spawn sound is one of them.</summary>
    public List<SoundFX> Sounds { get; } = new();

    public void ShowDamage(Transform anchor, float damage, BulletType source) => Damages.Add((damage, source));

    public void ShowLifesteal(Transform anchor, float amount) => Lifesteals.Add(amount);

    public void PlaySound(SoundFX sound) => Sounds.Add(sound);

    /// <summary>
    /// Music is not recorded, so that Sounds holds nothing but effects.
    /// </summary>
    public void PlayMusic(int track) { }

    /// <summary>
    /// The two dedicated sword calls are stored under their SoundFX values, so a test looks in one
    /// list however the sound was requested.
    /// </summary>
    public void PlaySwordMoveToEnemySFX() => Sounds.Add(SoundFX.SwordMoveToEnemy);

    public void PlaySwordHitSFX() => Sounds.Add(SoundFX.SwordHit);
}

/// <summary>Records the merge animations asked of the pet merge popup.</summary>
public sealed class RecordingMerges : IPetMergePopup
{
    public List<(int Prev, int Next, bool IsDragon)> Calls { get; } = new();

    /// <summary>
    /// Keeps only the two levels and the kind of pet; the texts and the localisation id are
    /// dropped, so tests cannot check them here.
    /// </summary>
    public void MergeAnim(int prev, int next, bool isDragon, string prevInfo, string nextInfo, int startLocalizeId) => Calls.Add((prev, next, isDragon));
}

/// <summary>A run record that only counts how often it was stored.</summary>
public sealed class TestRecord : IRunRecord
{
    /// <summary>
    /// One record for the life of the run. The run adds to it directly, so totals such as arrow
    /// damage can be read without a save.
    /// </summary>
    public Record CurrentRecord { get; } = new();

    public int Saves { get; private set; }

    public void SaveRecord() => Saves++;
}
