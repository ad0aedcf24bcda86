/*
 * Runs scene objects and components inside a real GameHost and checks lookups, destruction,
 * copying, messages and failing hooks. A test builds its scene in a LoadNow callback, changes it,
 * steps time with host.Frame() and then compares what the static SceneObject lookups and the small
 * recording components report. Those lookups take no host argument and answer for the running one,
 * so the host field must exist before they are called. xUnit creates the class anew for each test,
 * which gives every test its own host and log capture.
 */
namespace Roadside.Platform.Tests.SceneGraph; // not ".Scene", which would hide the Scene type from every test namespace

public sealed class SceneObjectTests : IDisposable
{
    readonly GameHost host = new();
    readonly LogCapture log = Log.Capture();

    public void Dispose()
    {
        // Released in the reverse order of creation, so the capture ends before the host shuts
        // down.
        log.Dispose();
        host.Dispose();
    }

    sealed class Marker : Component
    {
        public int Value;
    }

    [Fact]
    public void LookupsSeeActiveObjectsOnlyByExactNameTagOrType()
    {
        // The builder passed to LoadNow fills these in, so the test relies on it having run by the
        // time LoadNow returns.
        SceneObject hidden = null!, pallet = null!;
        host.Scenes.LoadNow(s =>
        {
            pallet = s.Add("Pallet");
            pallet.Tag = "PickAble";
            pallet.AddComponent<Marker>().Value = 1;
            var second = s.Add("Pallet 2");
            second.Tag = "PickAble";
            var parent = s.Add("Shelf");
            hidden = s.Add("Crate", parent);
            hidden.Tag = "PickAble";
            hidden.AddComponent<Marker>().Value = 2;
            // Only the shelf is switched off. The crate keeps its own active flag, which is why
            // activating the shelf alone brings it back at the end of the test.
            parent.SetActive(false);
        });

        Assert.Same(pallet, SceneObject.Find("Pallet"));
        Assert.Null(SceneObject.Find("pallet"));
        Assert.Null(SceneObject.Find("Crate")); // its parent is inactive
        Assert.Same(pallet, SceneObject.FindWithTag("PickAble"));
        Assert.Equal(["Pallet", "Pallet 2"], SceneObject.FindAllWithTag("PickAble").Select(o => o.Name));
        Assert.Null(SceneObject.FindWithTag("Pickable"));
        Assert.Equal(1, SceneObject.FindObjectOfType<Marker>()!.Value);
        // The inactive marker is included here, and the values come in the order the objects were
        // added: 1 from the pallet, then 2 from the crate.
        Assert.Equal([1, 2], SceneObject.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.Value));

        // Moved under the inactive shelf, the pallet goes out of sight with it; and back.
        var shelf = hidden.Transform.Parent!;
        // Neither object's own flag changes here, so the lookup has to react to the new parent's
        // state alone.
        pallet.Transform.SetParent(shelf);
        Assert.Null(SceneObject.Find("Pallet"));
        pallet.Transform.SetParent(null);
        Assert.Same(pallet, SceneObject.Find("Pallet"));

        shelf.Object.SetActive(true);
        Assert.Same(hidden, SceneObject.Find("Crate"));
        Assert.True(hidden.ActiveInHierarchy);
    }

    /// The lookups read an index by name, tag and component type; after every rename, retag,
    /// activation, new object, new or destroyed component, destruction, move to the survivors and
    /// scene load it must answer as a walk over the live objects in their order would.
    [Fact]
    public void LookupsByNameTagAndTypeStayCurrentThroughEveryChange()
    {
        string[] names = ["Roller", "Pile", "Wall", "Hook"];
        string[] tags = [SceneObject.Untagged, "PickAble", "Player", "vehicleBody"];
        // The fixed seed repeats the same sequence of changes on each run, so a failing step can
        // be reproduced.
        var random = new Random(11);
        host.Scenes.Register("Next", s => s.Add("Roller"));
        host.Scenes.LoadNow(s =>
        {
            for (int i = 0; i < 12; i++) s.Add(names[i % names.Length]);
        });
        // Reused for every tag and step. The comparison with the expected list holds only if
        // FindAllWithTag drops what the previous call left in it.
        var into = new List<SceneObject>();
        for (int step = 0; step < 400; step++)
        {
            // Taken afresh each step because the last change may have added or removed objects. It
            // can still hold objects that are destroyed but wait for the end of the frame.
            var live = Live();
            var o = live[random.Next(live.Count)];
            switch (random.Next(11))
            {
                case 0: o.Name = names[random.Next(names.Length)]; break;
                case 1: o.Tag = tags[random.Next(tags.Length)]; break;
                case 2: o.SetActive(!o.ActiveSelf); break;
                case 3: new SceneObject(names[random.Next(names.Length)], random.Next(2) == 0 ? o.Transform : null).Tag = tags[random.Next(tags.Length)]; break;
                // Left out at four objects or fewer, because the pick at the top of the loop needs
                // a list that is not empty, and a destroyed parent takes its children with it.
                case 4: if (live.Count > 4) SceneObject.Destroy(o); break;
                case 5:
                    var parent = live[random.Next(live.Count)].Transform;
                    bool below = false;
                    // Walks from the chosen parent up to its root to see whether o is on the way.
                    // If o is A and the parent is B, a child of A, the walk meets B and then A, so
                    // o becomes a root instead of closing a cycle.
                    for (var t = parent; t != null; t = t.Parent) below |= t == o.Transform;
                    o.Transform.SetParent(random.Next(3) == 0 || below ? null : parent);
                    break;
                case 6: if (random.Next(10) == 0) o.DontDestroyOnLoad(); break;
                // Rare on purpose of the odds: one in 11 for the case times one in 20 makes one in
                // 220 steps, or about two loads in 400 steps.
                case 7: if (random.Next(20) == 0) host.Scenes.LoadNow("Next"); break;
                // An object may collect several markers this way, and the type lookup must then
                // pick the same one as GetComponent.
                case 8: if (!o.IsDestroyed) o.AddComponent<Marker>().Value = step; break;
                // An object without a Marker hands null to Destroy here.
                case 9: SceneObject.Destroy(o.GetComponent<Marker>()); break;
                default: host.Frame(); break;
            }
            // The reference answer for type lookups, made by walking the objects. Destroyed ones
            // are left out by hand because includeInactive would otherwise expect them until the
            // frame ends.
            var markers = Live().Where(x => !x.IsDestroyed).Select(x => (x, Marker: x.GetComponent<Marker>())).Where(m => m.Marker != null).ToList();
            // With no match FirstOrDefault gives a default tuple whose Marker is null, so the
            // lookup is then expected to return null as well.
            Assert.Same(markers.FirstOrDefault(m => m.x.ActiveInHierarchy).Marker, SceneObject.FindObjectOfType<Marker>());
            Assert.Same(markers.FirstOrDefault().Marker, SceneObject.FindObjectOfType<Marker>(includeInactive: true));
            foreach (var name in names)
                Assert.Same(Live().FirstOrDefault(x => x.Name == name && x.ActiveInHierarchy), SceneObject.Find(name));
            foreach (var tag in tags)
            {
                // There is no IsDestroyed test in this walk or the one by name: both count on a
                // destroyed object no longer being ActiveInHierarchy.
                var expected = Live().Where(x => x.Tag == tag && x.ActiveInHierarchy).ToList();
                Assert.Same(expected.FirstOrDefault(), SceneObject.FindWithTag(tag));
                SceneObject.FindAllWithTag(tag, into);
                Assert.Equal(expected, into);
            }
        }
    }

    /// <summary>
    /// The active scene comes before the survivors, and the lookups must rank objects in that same
    /// order. The result is a new list, so a step can change the scene while holding it.
    /// </summary>
    List<SceneObject> Live() => [.. host.Scenes.ActiveScene.Objects, .. host.Scenes.Survivors.Objects];

    /// <summary>
    /// Records its callbacks in order and counts the turns of its routine, so a test can tell when
    /// each part of a destruction happens.
    /// </summary>
    sealed class Watcher : Component
    {
        public readonly List<string> Seen = [];
        protected override void onDestroy() => Seen.Add("destroy " + Name);
        protected override void onDisable() => Seen.Add("disable " + Name);
        protected override void onBegin() => StartRoutine(Tick());
        public int Ticks;

        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.Frame();
            }
        }
    }

    [Fact]
    public void DestroyIsInvisibleAtOnceAndCompletesAtTheEndOfTheFrame()
    {
        SceneObject truck = null!;
        Watcher body = null!, wheel = null!;
        host.Scenes.LoadNow(s =>
        {
            truck = s.Add("Truck");
            body = truck.AddComponent<Watcher>();
            wheel = s.Add("Wheel", truck).AddComponent<Watcher>();
        });
        host.Frame();
        // Kept from before the destruction, to show later that the routine got no further turn.
        int ticks = body.Ticks;

        SceneObject.Destroy(truck);
        Assert.True(truck.IsDestroyed);
        Assert.Null(SceneObject.Find("Truck"));
        Assert.Null(SceneObject.Find("Wheel"));
        // onDisable has already run inside Destroy, while onDestroy waits for the end of the
        // frame.
        Assert.Equal(["disable Truck"], body.Seen);
        Assert.Contains(truck, host.Scenes.ActiveScene.Objects); // still there until the frame ends

        host.Frame();
        Assert.Equal(["disable Truck", "destroy Truck"], body.Seen);
        // The wheel was never destroyed directly. It gets its own pair of callbacks because its
        // parent was.
        Assert.Equal(["disable Wheel", "destroy Wheel"], wheel.Seen);
        Assert.DoesNotContain(truck, host.Scenes.ActiveScene.Objects);
        Assert.Equal(ticks, body.Ticks); // its routine stopped with it
    }

    sealed class Hook : Component
    {
        public SceneObject? Ball;        // inside the copied tree: remapped
        public Transform? Anchor;        // outside: kept
        public List<SceneObject> Parts = [];
        public float Speed = 1f;
        public int CreateCount { get; private set; } // run-time state: not copied
        protected override void onCreate() => CreateCount++;
    }

    [Fact]
    public void InstantiateCopiesComponentsAndRemapsReferencesInsideTheTree()
    {
        SceneObject template = null!, anchor = null!;
        host.Scenes.LoadNow(s =>
        {
            anchor = s.Add("Anchor");
            template = s.Add("Hook");
            template.Tag = "PickAble";
            var ball = s.Add("Ball", template);
            ball.Transform.LocalPosition = new Vector3(0, -2, 0);
            var hook = template.AddComponent<Hook>();
            hook.Ball = ball;
            hook.Anchor = anchor.Transform;
            // One part lies inside the copied tree and one outside, so a single list shows both
            // the remapped and the kept reference.
            hook.Parts = [ball, anchor];
            // Differs from the initial value of 1, so a copy that merely ran the field
            // initialisers would fail.
            hook.Speed = 2.5f;
        });

        var copy = SceneObject.Instantiate(template, position: new Vector3(10, 0, 0));
        var hookCopy = copy.GetComponent<Hook>()!;
        var ballCopy = copy.Transform.GetChild(0).Object;

        Assert.Equal(("Hook", "PickAble"), (copy.Name, copy.Tag));
        Assert.NotSame(template, copy);
        Assert.Same(ballCopy, hookCopy.Ball);
        Assert.Same(anchor.Transform, hookCopy.Anchor);
        Assert.Equal([ballCopy, anchor], hookCopy.Parts);
        // The copy must own its list, or adding a part to one hook would change the other.
        Assert.NotSame(template.GetComponent<Hook>()!.Parts, hookCopy.Parts);
        Assert.Equal(2.5f, hookCopy.Speed);
        // Had a count of 1 been copied along, the copy's own onCreate would have raised it to 2.
        Assert.Equal(1, hookCopy.CreateCount);
        // The copied root stands at (10, 0, 0) and the ball keeps its local (0, -2, 0). Without
        // rotation or scale the two simply add up.
        Assert.Equal(new Vector3(10, -2, 0), ballCopy.Transform.Position);
    }

    sealed class Receiver : Component
    {
        public readonly List<string> Got = [];
        public void RewardDone() => Got.Add("done");
        public void Show(string text) => Got.Add(text);
    }

    [Fact]
    public void SendMessageCallsTheNamedMethodAndNeedsNoReceiver()
    {
        SceneObject manager = null!;
        host.Scenes.LoadNow(s => manager = s.Add("Game Manager"));
        manager.SendMessage("RewardDone"); // nobody listens yet: nothing happens
        var receiver = manager.AddComponent<Receiver>();
        manager.SendMessage("RewardDone");
        manager.SendMessage("Show", "hello");
        manager.SendMessage("RewardDone", 5); // a receiver without parameters takes any message
        manager.SendMessage("Missing");
        // Five messages leave three entries: the first was sent before the receiver existed, and
        // Missing matches no method.
        Assert.Equal(["done", "hello", "done"], receiver.Got);
        Assert.DoesNotContain(log.Lines, l => l.IsError);
    }

    /// <summary>
    /// Offers a private method, a virtual one and one with a parameter, to be found through a
    /// derived type that overrides Hello and adds a Take without parameters.
    /// </summary>
    class BaseReceiver : Component
    {
        public readonly List<string> Got = [];
        void Secret() => Got.Add("base secret");
        public virtual void Hello() => Got.Add("base hello");
        public void Take(string text) => Got.Add("base takes " + text);
    }

    sealed class DerivedReceiver : BaseReceiver
    {
        public override void Hello() => Got.Add("derived hello");
        public void Take() => Got.Add("derived takes nothing");
    }

    [Fact]
    public void AMessageReachesTheMostDerivedMethodAndOneTakingItsArgumentFirst()
    {
        DerivedReceiver receiver = null!;
        host.Scenes.LoadNow(s => receiver = s.Add("Receiver").AddComponent<DerivedReceiver>());
        string[] sent = ["Hello", "Secret", "Take", "Take:x", "ToString", "Nothing"];
        foreach (var message in sent)
        {
            // "Take:x" becomes the method name Take and the argument x. A message without a colon
            // is sent with null.
            var parts = message.Split(':');
            receiver.Object.SendMessage(parts[0], parts.Length > 1 ? parts[1] : null);
        }
        // Plain Take goes to the method without parameters, while Take with x goes to the base
        // method that accepts a string. ToString and Nothing add no entry.
        Assert.Equal(["derived hello", "base secret", "derived takes nothing", "base takes x"], receiver.Got);
        // A delayed call reaches what the type itself can call: not its base's private methods.
        receiver.invokeLater("Hello", 0f);
        receiver.invokeLater("Secret", 0f);
        host.Frame();
        // The last entry also shows that the delayed Secret did not run, as it would have added
        // "base secret" after this one.
        Assert.Equal("derived hello", receiver.Got[^1]);
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("no method 'Secret'"));
    }

    sealed class Faulty : Component
    {
        public int Frames;
        protected override void onFrame()
        {
            // Counted before the throw, so the number shows how often the hook was entered even
            // though it never finishes.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    sealed class Ticker : Component
    {
        public int Frames;
        protected override void onFrame() => Frames++;
    }

    [Fact]
    public void AHookThatThrowsIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        Faulty faulty = null!;
        Ticker after = null!;
        host.Scenes.LoadNow(s =>
        {
            faulty = s.Add("Broken Lamp").AddComponent<Faulty>();
            after = s.Add("After").AddComponent<Ticker>();
        });
        host.Frame();
        host.Frame();
        // A throw does not switch the component off: it is called again in the second frame.
        Assert.Equal(2, faulty.Frames);
        // This object was added after the faulty one, so it would miss its frames if the exception
        // escaped the loop.
        Assert.Equal(2, after.Frames);
        var errors = log.Lines.Where(l => l.IsError).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("'Broken Lamp'", errors[0].Message);
        Assert.Contains("boom", errors[0].Message);
    }
}
