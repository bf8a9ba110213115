using System.Collections;
using Blocktide.Engine.Routines;

namespace Blocktide.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order: Awake when attached, OnEnable whenever it becomes
/// active and enabled, Start before its first Update, Update once per frame while active, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _isLive;

    public Node Node { get; internal set; } = null!;
    public bool IsDestroyed { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>Whether the component's type has a Start or Update of its own, so the frame has to call it.</summary>
    internal bool HasFrameHook { get; set; }

    /// <summary>Whether presses stop at this component while it is live (a drawable set to catch them).</summary>
    internal virtual bool CatchesPresses => false;

    /// <summary>Routines of this component that are running, so stopping them all costs nothing when there are none.</summary>
    internal int RunningRoutines { get; set; }

    public string Name => Node.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnActivationChanged();
        }
    }

    /// <summary>True while the component is enabled on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isLive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }

    internal void RunAwake() => Awake();

    internal void OnActivationChanged()
    {
        var live = !IsDestroyed && _enabled && Node.ActiveInHierarchy;
        if (live == _isLive) return;
        SetLive(live);
        if (live)
        {
            OnEnable();
        }
        else
        {
            World.Routines.StopAll(this);
            OnDisable();
        }
    }

    // The node keeps count of the live components with a frame hook, and of those catching presses, under it, so
    // the frame walk and the hit test pass by the rest.
    private void SetLive(bool live)
    {
        _isLive = live;
        if (HasFrameHook) Node.AddFramed(live ? 1 : -1);
        if (CatchesPresses) Node.AddPressTargets(live ? 1 : -1);
    }

    internal void RunDestroy(bool nodeWasActive)
    {
        if (IsDestroyed) return;
        if (_isLive && nodeWasActive)
        {
            SetLive(false);
            World.Routines.StopAll(this);
            OnDisable();
        }
        IsDestroyed = true;
        World.Routines.StopAll(this);
        OnDestroy();
    }

    /// <summary>Removes this component from its node.</summary>
    public void Destroy()
    {
        RunDestroy(Node.ActiveInHierarchy);
        Node.RemoveComponent(this);
    }

    // ---- routines ----

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>Starts a routine that can later be stopped by its name.</summary>
    public Routine StartRoutine(string name, IEnumerator routine) => World.Routines.Start(this, routine, name);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) World.Routines.Stop(routine);
    }

    public void StopRoutine(string name) => World.Routines.StopByName(this, name);

    public void StopAllRoutines() => World.Routines.StopAll(this);
}
