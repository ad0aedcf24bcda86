using System.Numerics;
using Jitter2.Dynamics;

namespace Roadside.Platform;

internal sealed partial class PhysicsWorld
{
    /// Touches a busy level has at once (machines on the ground, loads in buckets, cars on the
    /// road): room for so many is made with the world, so that a new contact in play makes nothing.
    const int ReadyTouches = 128;

    readonly Dictionary<ulong, ColliderShape> shapesById = [];
    readonly Dictionary<ArbiterKey, ShapeTouch> touchingShapes = new(ReadyTouches);
    readonly Dictionary<(ulong, ulong), BodyTouch> touchingBodies = new(ReadyTouches);
    readonly List<ContactEvent> contactEvents = new(ReadyTouches);
    readonly List<ArbiterKey> brokenTouches = new(ReadyTouches);
    // Touches that ended go back to the spares once their end has been told.
    readonly List<BodyTouch> endedTouches = new(ReadyTouches);
    readonly Stack<BodyTouch> spareTouches = new(Enumerable.Range(0, ReadyTouches).Select(_ => new BodyTouch()));
    static Contact deliveredContact;

    readonly record struct ShapeTouch(ColliderShape A, ColliderShape B, (ulong, ulong) Bodies);

    /// Two bodies in touch through one or more pairs of solid shapes. They report one contact: it
    /// begins with the first pair and ends with the last, and names the colliders of the first.
    sealed class BodyTouch
    {
        public Collider A = null!, B = null!;
        public SceneObject OwnerA = null!, OwnerB = null!;
        public int Pairs;
        /// Where they first touched and the normal pushing A away from B.
        public Vector3 Point, Normal;

        public BodyTouch Meet(Collider a, Collider b, SceneObject ownerA, SceneObject ownerB, Vector3 point, Vector3 normal)
        {
            (A, B, OwnerA, OwnerB, Point, Normal, Pairs) = (a, b, ownerA, ownerB, point, normal, 0);
            return this;
        }
    }

    readonly record struct ContactEvent(BodyTouch Touch, bool Begins);

    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (touchingShapes.ContainsKey(key)) return;
        if (!shapesById.TryGetValue(key.Key1, out var first) || !shapesById.TryGetValue(key.Key2, out var second)) return;
        // The solver's normal pushes its second body along it.
        Vector3 normal = data.Contact0.Normal;
        // Halfway between the two surfaces at the first contact point.
        Vector3 point = ((Vector3)arbiter.Body1.Position + (Vector3)data.Contact0.RelativePosition1 +
                         (Vector3)arbiter.Body2.Position + (Vector3)data.Contact0.RelativePosition2) * 0.5f;
        var a = first.Collider.Body == (PhysicsBody?)arbiter.Body1.Tag ? first : second;
        var b = a == first ? second : first;
        var bodyA = a.Collider.Body!;
        var bodyB = b.Collider.Body!;
        var bodies = Canonical(bodyA, bodyB);
        touchingShapes.Add(key, new ShapeTouch(a, b, bodies));
        if (!touchingBodies.TryGetValue(bodies, out var touch))
        {
            touch = (spareTouches.Count > 0 ? spareTouches.Pop() : new BodyTouch()).Meet(a.Collider, b.Collider, bodyA.Owner, bodyB.Owner, point, -normal);
            touchingBodies.Add(bodies, touch);
            contactEvents.Add(new ContactEvent(touch, Begins: true));
        }
        touch.Pairs++;
    }

    static (ulong, ulong) Canonical(PhysicsBody a, PhysicsBody b)
    {
        ulong x = a.Solver.RigidBodyId, y = b.Solver.RigidBodyId;
        return x < y ? (x, y) : (y, x);
    }

    /// After the step: shape pairs the solver no longer keeps have stopped touching.
    void FindBrokenTouches()
    {
        brokenTouches.Clear();
        foreach (var key in touchingShapes.Keys)
            if (!solver.GetArbiter(key.Key1, key.Key2, out _)) brokenTouches.Add(key);
        foreach (var key in brokenTouches) EndTouch(key);
    }

    void EndTouch(ArbiterKey key)
    {
        if (!touchingShapes.Remove(key, out var shapes)) return;
        var touch = touchingBodies[shapes.Bodies];
        if (--touch.Pairs > 0) return;
        touchingBodies.Remove(shapes.Bodies);
        contactEvents.Add(new ContactEvent(touch, Begins: false));
        endedTouches.Add(touch);
    }

    /// A shape leaves the world: the solver drops its contacts without a word, so they end here.
    void EndContactsOf(ColliderShape shape)
    {
        brokenTouches.Clear();
        foreach (var (key, shapes) in touchingShapes)
            if (shapes.A == shape || shapes.B == shape) brokenTouches.Add(key);
        foreach (var key in brokenTouches) EndTouch(key);
    }

    void DispatchContacts()
    {
        FindBrokenTouches();
        for (int i = 0; i < contactEvents.Count; i++)
        {
            var (touch, begins) = contactEvents[i];
            var forA = new Contact(touch.B, touch.Point, touch.Normal);
            var forB = new Contact(touch.A, touch.Point, -touch.Normal);
            SendContact(touch.A, touch.OwnerA, forA, begins);
            SendContact(touch.B, touch.OwnerB, forB, begins);
        }
        contactEvents.Clear();
        foreach (var touch in endedTouches) spareTouches.Push(touch.Meet(null!, null!, null!, null!, default, default));
        endedTouches.Clear();
    }

    static void SendContact(Collider self, SceneObject owner, Contact contact, bool begins)
    {
        Send(owner, contact, begins);
        if (self.Object != owner) Send(self.Object, contact, begins);
    }

    static void Send(SceneObject receiver, Contact contact, bool begins)
    {
        var hook = begins ? Hook.Contact : Hook.ContactEnd;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Created || !c.IsActiveAndEnabled || !HookTable.Handles(c, hook)) continue;
            deliveredContact = contact;
            if (begins) c.Invoke(static x => x.CallContact(deliveredContact), "onContact");
            else c.Invoke(static x => x.CallContactEnd(deliveredContact), "onContactEnd");
        }
    }
}
