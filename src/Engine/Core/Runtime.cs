using System.Collections.Concurrent;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Audio;
using Quiverline.Engine.Input;
using Quiverline.Engine.Localization;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Engine;

/// <summary>
/// One running game: its clock, scenes, objects and every subsystem. The host (or a test harness)
/// calls <see cref="Frame"/>, draws, then calls <see cref="EndFrame"/>.
///
/// A frame runs: queued main-thread work; pending starts; fixed steps (fixed updates, then bodies
/// move and triggers fire); UI input events; updates; routines; tweens; animators; late updates.
/// <see cref="EndFrame"/> then resumes end-of-frame waits and carries out requested scene loads.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? threadCurrent;
    private static Runtime? globalCurrent;

    private const byte UpdateFlag = 1, LateFlag = 2, FixedFlag = 4;

    private readonly ComponentList<IUpdatable> updatables = new(UpdateFlag);
    private readonly ComponentList<ILateUpdatable> lateUpdatables = new(LateFlag);
    private readonly ComponentList<IFixedUpdatable> fixedUpdatables = new(FixedFlag);
    private readonly List<Component> pendingStarts = new(64);
    private readonly List<Component> startBatch = new(64);
    private readonly List<Component> pendingAwake = new(256);
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    private long nextSequence;
    private int buildDepth;

    public Runtime(int seed = 1)
    {
        MakeCurrent();
        Random = new Rng(seed);
        Clock = new Clock();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animators = new AnimatorSystem(this);
        Input = new InputState(this);
        UI = new UISystem(this);
        Rendering = new RenderRegistry(this);
        Audio = new AudioMixer(this);
        Application = new ApplicationState(this);
        Pool = new ObjectPool(this);
        Preferences = new PreferencesStore(this);
        Localization = new LocalizationSystem(this);
    }

    /// <summary>The runtime of the calling thread (or the last one made current by any thread).</summary>
    public static Runtime Current =>
        threadCurrent ?? globalCurrent ?? throw new InvalidOperationException("No engine runtime has been created.");

    /// <summary>The runtime <see cref="Current"/> would give, or null before any was made current (tools, helpers called first).</summary>
    public static Runtime? CurrentOrNone => threadCurrent ?? globalCurrent;

    public Clock Clock { get; }
    public Rng Random { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AnimatorSystem Animators { get; }
    public InputState Input { get; }
    public UISystem UI { get; }
    public RenderRegistry Rendering { get; }
    public AudioMixer Audio { get; }
    public ApplicationState Application { get; }
    public ObjectPool Pool { get; }
    public PreferencesStore Preferences { get; }
    public LocalizationSystem Localization { get; }

    /// <summary>Time for services that wait: the unscaled game clock, so a fixed-step session waits the same every run.</summary>
    public FrameTimeProvider GameTime { get; } = new();

    /// <summary>When set, an exception in a component callback propagates (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowComponentExceptions { get; set; }

    /// <summary>Makes this runtime the one static accessors (<see cref="Time"/>, scenes, input) reach on this thread.</summary>
    public void MakeCurrent()
    {
        threadCurrent = this;
        globalCurrent = this;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>
    /// Defers creation hooks while a scene or a recipe wires its objects, so every component sees its
    /// fields set when its creation hook runs. Nested builds finish with the outermost one.
    /// </summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--buildDepth > 0) return;
        // Hooks may build more objects; those land at the end of the list and are handled here too.
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Component c = pendingAwake[i];
            c.AwakeDeferred = false;
            Activate(c);
        }
        pendingAwake.Clear();
    }

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Runs the frame up to and including late updates; the host draws after it.</summary>
    public void Frame(float rawDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(rawDeltaSeconds);
        GameTime.AdvanceTo(Clock.UnscaledTime);
        Input.BeginFrame();
        while (mainThreadQueue.TryDequeue(out Action? action)) Invoke(action);

        RunPendingStarts();
        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            fixedUpdatables.Commit();
            for (int i = 0; i < fixedUpdatables.Count; i++)
            {
                Component c = fixedUpdatables[i];
                if (c.Runs) InvokeFixed(c);
            }
            Physics.FixedStep(Clock.FixedDeltaTime);
            Clock.InFixedStep = false;
        }

        UI.ProcessInput();
        RunPendingStarts();
        updatables.Commit();
        for (int i = 0; i < updatables.Count; i++)
        {
            Component c = updatables[i];
            if (c.Runs) InvokeUpdate(c);
        }

        Routines.ResumeFrame();
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Animators.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);

        lateUpdatables.Commit();
        for (int i = 0; i < lateUpdatables.Count; i++)
        {
            Component c = lateUpdatables[i];
            if (c.Runs) InvokeLate(c);
        }
    }

    /// <summary>
    /// Raised once per frame in <see cref="EndFrame"/>, after end-of-frame waits and before scene loads:
    /// the place for work that must not land among a frame's updates, such as handing a save to its writer.
    /// </summary>
    public event Action? FrameEnded;

    /// <summary>Resumes end-of-frame waits, raises <see cref="FrameEnded"/> and performs scene loads requested during the frame.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        FrameEnded?.Invoke();
        Scenes.ProcessRequests();
        Input.EndFrame();
    }

    /// <summary>Frame plus end of frame, for hosts that draw nothing (tests, benchmarks).</summary>
    public void Step(float rawDeltaSeconds)
    {
        Frame(rawDeltaSeconds);
        EndFrame();
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        // Starts may enable more components; those wait for the next pass.
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        for (int i = 0; i < startBatch.Count; i++)
        {
            Component c = startBatch[i];
            if (c.Started || c.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) continue; // queued again when next enabled
            c.Started = true;
            Invoke(c, static x => x.Start());
        }
        startBatch.Clear();
    }

    /// <summary>Calls <paramref name="notify"/> on every active component of type <typeparamref name="T"/> in every loaded scene.</summary>
    public void Broadcast<T>(Action<T> notify) where T : class
    {
        var found = new List<T>();
        Scenes.CollectComponents(found);
        foreach (T target in found) notify(target);
    }
}
