using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// The world's 2D physics, run inside every physics step (after the behaviours' FixedUpdate):
/// <list type="number">
/// <item>bodies move (see <see cref="Rigidbody2D"/> for the order of move targets, drag and velocity);</item>
/// <item>every collider's shape is placed where its transform is now; what rarely changes of a collider (local
/// shape, roles, layers, body) is kept in the <see cref="ColliderTable"/> and read again only when it changed;</item>
/// <item>when some collider can be pushed, the broad phase (a <see cref="BroadPhaseGrid"/> over every registered
/// collider) is built and soft separation and pushing out of static solids work from its pairs (see
/// <see cref="SolidResolver"/>: a collider is eased out of at most <see cref="SolidResolver.MaxSeparationPartners"/>
/// others per step); the shapes and boxes of what they moved are read again;</item>
/// <item>trigger contacts are found from the final boxes (see <see cref="ContactSearch"/>: a grid over the triggers
/// alone, probed by every collider) and their notifications delivered.</item>
/// </list>
/// <para>
/// A trigger contact exists between two colliders that overlap (a positive depth; touching edges is not enough)
/// when at least one is a trigger, at least one has a <see cref="Collider2D.AttachedRigidbody"/> (of any body
/// type), they do not share the same body, no body involved has <see cref="Rigidbody2D.Simulated"/> off, and
/// their layers collide in this world's matrix. Solid pairs never make contacts.
/// </para>
/// <para>
/// Notifications, after all bodies moved: <c>OnTriggerEnter2D</c> at the first step a contact exists,
/// <c>OnTriggerStay2D</c> at each later step it still exists (not at the step it began), <c>OnTriggerExit2D</c> at
/// the first step it no longer exists. Within a step all exits go out first, then enters, then stays; within
/// each kind, contacts go in the order their colliders were registered, and the side registered first hears
/// it first. Each side's notification reaches every behaviour on the collider's object (disabled ones too)
/// and, when the body sits on another object, every behaviour there, that overrides the callback (which is all
/// that can tell the difference).
/// </para>
/// <para>
/// A collider that is disabled, deactivated or destroyed ends its contacts at once: the other side hears the
/// exit right away (or, inside a notification, right after the callback running now), and the leaving side
/// hears it too when it was disabled or deactivated, but not when it is being destroyed. Callbacks may
/// destroy, deactivate, disable or create anything; the bookkeeping stays consistent, a notification still
/// queued for a contact that has meanwhile ended is dropped, and a collider enabled during a step meets others
/// from the next step. An exception in a callback is logged and goes no further.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    private readonly BroadPhaseGrid _grid = new();
    private readonly ContactSearch _contactSearch = new();
    private readonly LayerMatrix _layers = new();
    private readonly ContactTracker _contacts = new();
    private readonly SolidResolver _solids = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _subtree = new();
    private readonly List<int> _candidates = new();
    private readonly ColliderTable _table = new();
    private Transform?[] _bodyTransforms = new Transform?[64];
    private BodyMotion[] _motions = new BodyMotion[64];
    // Rows of the table the last step covered, and whether the grid holds their final boxes; queries build it
    // when it does not (the step itself needs it no more once separation is done).
    private int _stepCount, _serials;
    private bool _gridCurrent;

    internal PhysicsWorld() { }

    /// <summary>
    /// The broad-phase cell edge in world units (default 1, right for colliders 0.3 to 1 unit across). The grid
    /// widens its cells by itself when the colliders are spread too far for the cell budget.
    /// </summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            _grid.CellSize = value;
            _contactSearch.CellSize = _grid.CellSize;
        }
    }

    /// <summary>Colliders taking part (enabled on active objects).</summary>
    public int ColliderCount => _table.Live;

    /// <summary>Bodies on active objects.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Trigger contacts as of now.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Turns contacts between two layers (0 to 31) on or off, both ways. Every pair collides at first.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        _layers.Set(layerA, layerB, collide);
        _table.MarkAll();
    }

    /// <summary>True when the two layers touch; false when either index is out of range.</summary>
    public bool GetLayerCollision(int layerA, int layerB) => _layers.Collide(layerA, layerB);

    /// <summary>The layers that <paramref name="layer"/> touches.</summary>
    public LayerMask GetLayerCollisionMask(int layer) => _layers.MaskOf(layer);

    /// <summary>
    /// Clears <paramref name="results"/>, fills it with the colliders overlapping the circle and returns how many.
    /// See <see cref="OverlapBox"/> for which colliders and positions a query sees.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, LayerMask mask, bool includeTriggers = true)
        => Overlap(ColliderShape.Circle(center, MathF.Abs(radius)), results, mask, includeTriggers);

    /// <summary>
    /// Clears <paramref name="results"/>, fills it with the colliders overlapping the axis-aligned box and returns
    /// how many. A query sees registered colliders on layers in <paramref name="mask"/> (triggers only with
    /// <paramref name="includeTriggers"/>; none with a non-simulated body). Colliders are tested where they were
    /// at the end of the last physics step; colliders registered since then are tested where they are now. The
    /// order is deterministic (grid order, then newly registered ones) but otherwise unspecified. The first query
    /// after a step that moved anything builds the broad phase over the step's final boxes.
    /// </summary>
    public int OverlapBox(Vector2 center, Vector2 size, List<Collider2D> results, LayerMask mask, bool includeTriggers = true)
        => Overlap(ColliderShape.Box(center, Vector2.Abs(size) * 0.5f), results, mask, includeTriggers);

    /// <summary>
    /// Clears <paramref name="results"/>, fills it with the colliders containing <paramref name="point"/> (edges
    /// included) and returns how many; see <see cref="OverlapBox"/> for which colliders a query sees.
    /// </summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, LayerMask mask, bool includeTriggers = true)
        => Overlap(ColliderShape.Box(point, Vector2.Zero), results, mask, includeTriggers, pointQuery: true);

    void IFixedStepSystem.RunFixedStep(float deltaTime)
    {
        _table.Compact();
        // While every body sits on a root object, moving a body moves only the colliders riding it.
        bool bodiesNest = false;
        var bodyTransforms = _bodyTransforms;
        var motions = _motions;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var transform = bodyTransforms[i]!;
            motions[i].Step(transform, deltaTime);
            bodiesNest |= transform.Parent != null;
        }

        int count = _table.Count;
        _stepCount = count;
        _gridCurrent = false;
        if (_table.Refresh(_layers))
        {
            BuildGrid();
            _grid.FindPairs(ColliderRoles.SolvePass);
            if (_solids.Resolve(_grid.Pairs, _table, _bodyTransforms.AsSpan(0, _bodies.Count)))
            {
                _table.RefreshShapes(_solids.Moved, all: bodiesNest || _solids.MovedUnlisted);
                _solids.ForgetMoves(_bodies.Count);
                _gridCurrent = false;
            }
        }

        _contactSearch.Find(_table, count, ColliderRoles.ContactPass);
        var colliders = _table.Colliders;
        var shapes = _table.Shapes;
        _contacts.BeginStep();
        var bodySlots = _table.BodySlots;
        foreach (var pair in _contactSearch.Pairs)
        {
            // The filter already made sure of a trigger and a simulated body between them. Pairs are weeded out
            // from the table's arrays; only a touching pair reads its colliders.
            if (!_table.Collide(pair.A, pair.B) || !shapes[pair.A].Overlaps(in shapes[pair.B])) continue;
            int bodyA = bodySlots[pair.A];
            if (bodyA >= 0 && bodyA == bodySlots[pair.B]) continue;
            var a = colliders[pair.A]!;
            var b = colliders[pair.B]!;
            if (a.AttachedRigidbody != b.AttachedRigidbody) _contacts.Add(a, b);
        }
        _contacts.EndStep();
    }

    internal void Register(Collider2D collider)
    {
        if (collider.Slot >= 0) return;
        collider.Serial = ++_serials;
        collider.AttachedRigidbody = FindBody(collider, excluded: null);
        _table.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        if (collider.Slot < 0) return;
        // The slot stays empty until the next step, so grid indices held by a step or a query never shift.
        _table.Remove(collider);
        collider.Serial = 0;
        _contacts.Remove(collider, notifyGoing: !IsBeingDestroyed(collider));
    }

    /// <summary>The motion of the listed body in <paramref name="slot"/>.</summary>
    internal ref BodyMotion MotionAt(int slot) => ref _motions[slot];

    internal void AddBody(Rigidbody2D body)
    {
        if (body.Slot >= 0) return;
        int slot = _bodies.Count;
        if (slot == _bodyTransforms.Length)
        {
            Array.Resize(ref _bodyTransforms, slot * 2);
            Array.Resize(ref _motions, slot * 2);
        }
        _motions[slot] = body.UnlistedMotion;
        _bodyTransforms[slot] = body.Transform;
        body.Slot = slot;
        _bodies.Add(body);
        ReattachColliders(body, excluded: null);
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (body.Slot < 0) return;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        body.UnlistedMotion = _motions[body.Slot];
        _bodies[body.Slot] = moved;
        _bodyTransforms[body.Slot] = _bodyTransforms[last];
        _bodyTransforms[last] = null;
        _motions[body.Slot] = _motions[last];
        // Rows still name the slots as they were: both the gap and the slot the last body left are read again.
        _table.MarkBody(body.Slot);
        _table.MarkBody(last);
        moved.Slot = body.Slot;
        _bodies.RemoveAt(last);
        body.Slot = -1;
        // Only a body removed from a live object changes what its colliders ride; when the object itself goes,
        // its colliders leave right after and still name the body, so exits reach the body's object.
        if (body.GameObject.ActiveInHierarchy) ReattachColliders(body, excluded: body);
    }

    /// <summary>Something the step keeps of <paramref name="collider"/> changed: its row is read again at the next step.</summary>
    internal void ColliderChanged(Collider2D collider) => _table.MarkCollider(collider);

    /// <summary>Something the step keeps of the body in <paramref name="slot"/> changed: its colliders' rows are read again at the next step.</summary>
    internal void BodyChanged(int slot) => _table.MarkBody(slot);

    private int Overlap(in ColliderShape query, List<Collider2D> results, LayerMask mask, bool includeTriggers, bool pointQuery = false)
    {
        results.Clear();
        _candidates.Clear();
        if (!_gridCurrent) BuildGrid();
        if (_stepCount > 0) _grid.Query(query.Bounds, _candidates);
        for (int n = 0; n < _candidates.Count; n++)
        {
            int i = _candidates[n];
            var c = _table.Colliders[i];
            if (c != null && Accepts(c, mask, includeTriggers) && Hits(in query, in _table.Shapes[i], pointQuery)) results.Add(c);
        }
        for (int i = _stepCount; i < _table.Count; i++)
        {
            var c = _table.Colliders[i];
            if (c == null || !Accepts(c, mask, includeTriggers)) continue;
            var shape = c.ComputeShape();
            if (Hits(in query, in shape, pointQuery)) results.Add(c);
        }
        return results.Count;
    }

    private static bool Hits(in ColliderShape query, in ColliderShape shape, bool pointQuery)
        => pointQuery ? shape.Contains(query.Center) : query.Overlaps(in shape);

    private static bool Accepts(Collider2D c, LayerMask mask, bool includeTriggers)
        => mask.Contains(c.Layer) && (includeTriggers || !c.IsTrigger) && c.AttachedRigidbody is not { Simulated: false };

    /// <summary>Builds the broad phase over the boxes of the table's rows the step covers, as they are now.</summary>
    private void BuildGrid()
    {
        int count = _stepCount;
        _grid.Build(_table.Boxes.AsSpan(0, count), _table.Kinds.AsSpan(0, count), _table.Partners.AsSpan(0, count));
        _gridCurrent = true;
    }

    private void ReattachColliders(Rigidbody2D body, Rigidbody2D? excluded)
    {
        _subtree.Clear();
        body.GameObject.GetComponentsInChildren(_subtree, includeInactive: true);
        for (int i = 0; i < _subtree.Count; i++)
            if (_subtree[i].Slot >= 0) _subtree[i].AttachedRigidbody = FindBody(_subtree[i], excluded);
        _subtree.Clear();
    }

    private static Rigidbody2D? FindBody(Collider2D collider, Rigidbody2D? excluded)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody2D>();
            if (body != null && body != excluded) return body;
        }
        return null;
    }

    /// <summary>
    /// True when a collider leaving the physics is being destroyed rather than switched off. A disabled collider
    /// has its own flag off; a deactivated one has some object up its chain switched off. Destruction marks the
    /// objects inactive while every flag stays on, or takes the collider alone off a live object.
    /// </summary>
    private static bool IsBeingDestroyed(Collider2D collider)
    {
        if (!collider.Enabled) return false;
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return collider.GameObject.Scene is { IsLoaded: true };
    }
}
