using Blocktide.Engine.Assets;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Storage;
using Blocktide.Engine.Time;
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine;

/// <summary>
/// The running game world: the scene, its clocks, routines and tweens, assets and the settings store.
/// One world runs per process; <see cref="Reset"/> tears it down and starts an empty one (tests do this between cases).
/// </summary>
public static class World
{
    public static bool IsRunning { get; private set; }
    /// <summary>
    /// Whether look-only components (<see cref="Scene.LookOnlyAttribute"/>) run their frames; off for a world that
    /// draws nothing, fixed for the world's life.
    /// </summary>
    public static bool RunsLooks { get; private set; } = true;
    public static Node Root { get; private set; } = null!;
    public static GameClock Clock { get; private set; } = new();
    public static RoutineScheduler Routines { get; private set; } = null!;
    public static TweenRunner Tweens { get; private set; } = null!;
    public static AssetStore Assets { get; private set; } = new(null);
    public static ISettingsStore Settings { get; set; } = new MemorySettingsStore();
    /// <summary>Pointer and keyboard input; backends feed it, the start of every frame routes it.</summary>
    public static InputRouter Input { get; private set; } = null!;
    /// <summary>Draws the scene into a backend.</summary>
    public static SceneRenderer Renderer { get; private set; } = null!;
    /// <summary>Particles of colliding emitters meeting trigger colliders.</summary>
    public static ParticleContacts Contacts { get; private set; } = new();

    /// <summary>How the design space meets the window; the portrait design screen until a backend says otherwise.</summary>
    public static ViewLayout View { get; private set; } = ViewLayout.Portrait;

    /// <summary>Counts the changes of <see cref="View"/>, so what follows it sees a change at a glance.</summary>
    public static int ViewVersion { get; private set; }

    /// <summary>Raised after every frame's logic, before drawing; hooks for backends and tools.</summary>
    public static event Action? FrameStepped;

    static World() => Reset();

    /// <summary>Destroys the whole scene and starts an empty world with fresh clocks, routines and tweens.</summary>
    public static void Reset(AssetStore? assets = null, ISettingsStore? settings = null, bool runsLooks = true)
    {
        if (IsRunning)
        {
            foreach (var child in Root.Children.ToArray())
                child.Destroy();
            Routines.Clear();
            Tweens.Clear();
        }
        FrameStepped = null;
        RunsLooks = runsLooks;
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Assets = assets ?? new AssetStore(null);
        Settings = settings ?? new MemorySettingsStore();
        Input = new InputRouter();
        Renderer = new SceneRenderer();
        Contacts = new ParticleContacts();
        Root = Node.CreateRoot("SceneRoot");
        View = ViewLayout.Portrait;
        ShowView();
        IsRunning = true;
    }

    /// <summary>Lays the world out for a window: the root takes the design space's size, drawing and input its area.</summary>
    public static void SetView(ViewLayout view)
    {
        if (view == View) return;
        View = view;
        ShowView();
    }

    private static void ShowView()
    {
        ViewVersion++;
        Root.Size = View.Size;
        Renderer.Screen = View.Area;
        Input.ScreenArea = View.Area;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/> real time: input, component starts, updates, routines, tweens.
    /// </summary>
    public static void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Input.ProcessFrame(realSeconds);
        // The gathered list is reused from frame to frame; a step nested inside a step gets its own.
        var live = _stepDepth++ == 0 ? LiveComponents : new List<Component>();
        live.Clear();
        CollectLive(Root, live);
        try
        {
            RunFrame(live);
        }
        finally
        {
            _stepDepth--;
        }
    }

    private static void RunFrame(List<Component> live)
    {
        foreach (var c in live)
        {
            if (c.HasStarted || !c.IsActiveAndEnabled) continue;
            c.HasStarted = true;
            RunHook(c, start: true);
        }
        foreach (var c in live)
            if (c.IsActiveAndEnabled) RunHook(c, start: false);
        Contacts.Step(Clock.DeltaTime, advanceEmitters: !RunsLooks);
        Routines.Step();
        Tweens.Update();
        FrameStepped?.Invoke();
    }

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public static void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-6);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    private static readonly List<Component> LiveComponents = new();
    private static int _stepDepth;

    // The frame's components are gathered first, so hooks that add or destroy nodes don't disturb the walk. Hidden
    // subtrees and those without a per-frame hook are skipped whole, so parked and still objects cost nothing.
    private static void CollectLive(Node node, List<Component> live)
    {
        if (!IsFramed(node)) return;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i].HasFrameHook && components[i].IsActiveAndEnabled) live.Add(components[i]);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (IsFramed(children[i])) CollectLive(children[i], live);
    }

    private static bool IsFramed(Node node) => node.HasFramedComponents && node.ActiveInHierarchy;

    // An error in one component's frame is logged and does not stop the rest of the frame.
    private static void RunHook(Component c, bool start)
    {
        try
        {
            if (start) c.Start();
            else c.Update();
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{(start ? "Start" : "Update")} on '{c.Node.Name}': {e}");
        }
    }

    internal static void OnNodeDestroyed(Node node) => Tweens.KillTarget(node);
}
