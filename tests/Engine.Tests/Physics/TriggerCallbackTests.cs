/*
 * Checks when trigger contacts begin, go on and end, and which objects are told. Most tests attach
 * a ContactRecorder to one or both sides, step the host and compare the recorded events or their
 * counts. The first step of an overlap gives an enter, later ones a stay, and leaving gives an
 * exit. Small private behaviours stand in where a listener has to throw, switch the other object
 * off or override the exit callback alone. Changes made between steps show up in the events of the
 * next step.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class TriggerCallbackTests
{
    [Fact]
    public void BodyWalkingThroughGate_EntersAndExitsOnce_OnBothSides_StaysInBetween()
    {
        using var host = Build.Host();
        // A unit-sized body walked through a gate by setting its transform, one step at a time.
        SceneObject gate = Build.Box("Gate", new Vec3(0f, 0f, 5f), new Vec3(14f, 2f, 0.5f), trigger: true);
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.3f);
        ContactRecorder onGate = Build.Recorder(gate), onUnit = Build.Recorder(unit);

        for (int i = 0; i < 100; i++)
        {
            // The unit overlaps the gate while its z is between 4.45 and 5.55, the gate's half
            // depth 0.25 plus the radius 0.3 on either side of 5. At 0.1 a step that is about 11
            // steps, so the 5 stays asked for below leave room for rounding.
            unit.Transform.Position += new Vec3(0f, 0f, 0.1f);
            host.Step();
        }

        foreach (var (rec, other) in new[] { (onGate, "Unit"), (onUnit, "Gate") })
        {
            Assert.Equal(1, rec.Count("TriggerEnter:" + other));
            Assert.Equal(1, rec.Count("TriggerExit:" + other));
            Assert.True(rec.Count("TriggerStay:" + other) >= 5, $"stays: {rec.Count("TriggerStay:" + other)}");
            Assert.Equal("TriggerEnter:" + other, rec.events[0]);
            Assert.Equal("TriggerExit:" + other, rec.events[^1]);
            Assert.DoesNotContain(rec.events, e => e.StartsWith("Collision"));
        }
    }

    [Fact]
    public void StayFiresEveryStepWhileOverlapping()
    {
        using var host = Build.Host();
        (SceneObject zone, _) = ZoneWithUnitInside();
        ContactRecorder rec = Build.Recorder(zone);

        host.Step(10);

        Assert.Equal(1, rec.Count("TriggerEnter:Unit"));
        // The first of the ten steps is reported as the enter and not as a stay as well, which
        // leaves nine.
        Assert.Equal(9, rec.Count("TriggerStay:Unit"));
        Assert.Equal(0, rec.Count("TriggerExit:Unit"));
    }

    [Fact]
    public void CrowdCounters_CountThePairsPutForward_AndEachContactBegunOnce()
    {
        using var host = Build.Host();
        (SceneObject zone, SceneObject unit) = ZoneWithUnitInside();
        Build.Recorder(zone);
        Build.Ball("FarAway", new Vec3(40f, 0f, 0f), 0.3f);

        host.Step(10);
        // The counters add up over steps: one nearby pair over ten steps gives 10 candidates but a
        // single begun contact. The ball at x = 40 is never near enough to be put forward.
        Assert.Equal(10, Physics.CandidatePairsFound);
        Assert.Equal(1, Physics.ContactsBegun);

        // Out of reach the pair is no longer put forward; back in, a second contact begins.
        unit.Transform.Position = new Vec3(20f, 0f, 0f);
        host.Step(5);
        unit.Transform.Position = new Vec3(0.5f, 0f, 0f);
        host.Step(5);
        // The five steps apart add nothing and the five after the return add one each, 10 + 0 + 5
        // = 15.
        Assert.Equal(15, Physics.CandidatePairsFound);
        Assert.Equal(2, Physics.ContactsBegun);
    }

    [Fact]
    public void ListenerAddedOrSwitchedOffWhileOverlapping_IsToldFromTheNextStepOn()
    {
        using var host = Build.Host();
        (SceneObject zone, _) = ZoneWithUnitInside();
        ContactRecorder first = Build.Recorder(zone);
        host.Step(3);

        // The object's listeners were looked up once; a new one must still be found, and one switched off skipped.
        ContactRecorder second = Build.Recorder(zone);
        host.Step(2);
        first.Enabled = false;
        host.Step(2);

        // The first recorder hears stays in steps 2 to 5 and is then off; the second hears them in
        // steps 4 to 7. The second gets no enter, because the contact had already begun for this
        // object.
        Assert.Equal(4, first.Count("TriggerStay:Unit"));
        Assert.Equal(4, second.Count("TriggerStay:Unit"));
        Assert.Equal(0, second.Count("TriggerEnter:Unit"));
    }

    // A trigger zone with a unit standing in it from the start.
    private static (SceneObject Zone, SceneObject Unit) ZoneWithUnitInside() =>
        (Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true), Build.Ball("Unit", new Vec3(0.5f, 0f, 0f), 0.3f));

    public static TheoryData<string> WaysToTakeNoPart => new() { "object inactive", "collider disabled", "parent inactive" };

    [Theory]
    [MemberData(nameof(WaysToTakeNoPart))]
    public void InactiveObjectOrDisabledCollider_GetsNoCallbacks_AndCausesNone(string how)
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        var parent = new SceneObject("Parent");
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.3f);
        unit.Transform.SetParent(parent.Transform);
        ContactRecorder onZone = Build.Recorder(zone), onUnit = Build.Recorder(unit);
        switch (how)
        {
            case "object inactive": unit.SetActive(false); break;
            case "collider disabled": unit.GetComponent<SphereCollider>()!.Enabled = false; break;
            // This branch covers "parent inactive", where the unit's own switch is untouched and
            // only its parent is off. A new entry in WaysToTakeNoPart needs its own case, or it
            // would end up here and test the parent again.
            default: parent.SetActive(false); break;
        }

        host.Step(5);

        Assert.Empty(onZone.events);
        Assert.Empty(onUnit.events);
    }

    [Fact]
    public void DisablingColliderWhileInside_SendsExitToBothSides_AndEnablingEntersAgain()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.3f);
        ContactRecorder onZone = Build.Recorder(zone), onUnit = Build.Recorder(unit);
        host.Step(3);

        // Only the collider goes off, while its object stays active and can still be told. That is
        // why both sides get the exit here, unlike when the whole object is deactivated.
        unit.GetComponent<SphereCollider>()!.Enabled = false;
        host.Step(3);

        Assert.Equal(1, onZone.Count("TriggerExit:Unit"));
        Assert.Equal(1, onUnit.Count("TriggerExit:Zone"));

        unit.GetComponent<SphereCollider>()!.Enabled = true;
        host.Step(2);

        Assert.Equal(2, onZone.Count("TriggerEnter:Unit"));
        Assert.Equal(2, onUnit.Count("TriggerEnter:Zone"));
    }

    [Fact]
    public void DeactivatingOrDestroyingObjectInside_SendsExitToTheOtherSideOnly()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        SceneObject pooled = Build.Ball("Pooled", Vec3.Zero, 0.3f);
        SceneObject doomed = Build.Ball("Doomed", new Vec3(0.5f, 0f, 0f), 0.3f);
        ContactRecorder onZone = Build.Recorder(zone), onPooled = Build.Recorder(pooled);
        host.Step(2);

        pooled.SetActive(false);
        EngineObject.Destroy(doomed);
        host.Step(2);

        // The zone is still active and must learn of both departures, whether the other object was
        // switched off or destroyed. The pooled unit is inactive by then, so its own recorder gets
        // no exit.
        Assert.Equal(1, onZone.Count("TriggerExit:Pooled"));
        Assert.Equal(1, onZone.Count("TriggerExit:Doomed"));
        Assert.Equal(0, onPooled.Count("TriggerExit:Zone"));
        // The contacts must be gone from the world too, not merely reported as ended.
        Assert.Equal(0, Physics.ContactCount);
    }

    [Fact]
    public void PooledUnitReusedAtOnceElsewhereInsideSameGate_EntersAfresh()
    {
        using var host = Build.Host();
        SceneObject gate = Build.Box("Gate", Vec3.Zero, new Vec3(14f, 2f, 2f), trigger: true);
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.3f);
        ContactRecorder onGate = Build.Recorder(gate);
        host.Step(2);

        // Off, moved and on again happens between two steps, and the new place is still inside the
        // gate. Comparing overlaps alone would see one unbroken contact, so the reuse itself has
        // to end the old one.
        unit.SetActive(false);
        unit.Transform.Position = new Vec3(3f, 0f, 0f);
        unit.SetActive(true);
        host.Step(2);

        // Step 3 delivers the exit and the new enter together, in that order; steps 2 and 4 give
        // the stays.
        Assert.Equal(new[] { "TriggerEnter:Unit", "TriggerStay:Unit", "TriggerExit:Unit", "TriggerEnter:Unit", "TriggerStay:Unit" }, onGate.events);
    }

    /// <summary>
    /// For triggers a body of any type on one side is enough, even a static one. Solid pairs are
    /// stricter and need a dynamic side.
    /// </summary>
    public static TheoryData<RigidbodyType?, RigidbodyType?, bool> BodyRules => new()
    {
        { null, null, false },
        { RigidbodyType.Kinematic, null, true },
        { null, RigidbodyType.Dynamic, true },
        { RigidbodyType.Kinematic, RigidbodyType.Kinematic, true },
        { RigidbodyType.Static, null, true },
    };

    [Theory]
    [MemberData(nameof(BodyRules))]
    public void TriggerPair_NeedsABodyOnAtLeastOneSide(RigidbodyType? zoneBody, RigidbodyType? otherBody, bool reported)
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: zoneBody, trigger: true);
        Build.Ball("Other", Vec3.Zero, 0.3f, body: otherBody);
        ContactRecorder rec = Build.Recorder(zone);

        host.Step(2);

        Assert.Equal(reported ? 1 : 0, rec.Count("TriggerEnter:Other"));
    }

    [Fact]
    public void TwoTriggers_MeetEachOther()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 1f, body: null, trigger: true);
        // The centres are 1.5 apart and the radii add up to 2. Only the sensor has a body, and
        // since both are triggers, both sides hear trigger events.
        SceneObject sensor = Build.Ball("Sensor", new Vec3(1.5f, 0f, 0f), 1f, trigger: true);
        ContactRecorder onZone = Build.Recorder(zone), onSensor = Build.Recorder(sensor);

        host.Step(1);

        Assert.Equal(new[] { "TriggerEnter:Sensor" }, onZone.events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, onSensor.events);
    }

    [Fact]
    public void ColliderOnChildOfBody_MovesWithBody_AndCallsBothChildAndBodyObject()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", new Vec3(0f, 0f, 3f), 0.5f, body: null, trigger: true);
        var agent = new SceneObject("Agent");
        agent.AddComponent<Rigidbody>();
        SceneObject feet = Build.Ball("Feet", new Vec3(0f, 0f, 0f), 0.3f, body: null);
        feet.Transform.SetParent(agent.Transform);
        ContactRecorder onAgent = Build.Recorder(agent), onFeet = Build.Recorder(feet), onZone = Build.Recorder(zone);

        // Only the parent is moved; the child's collider has to follow it into the zone at z = 3.
        agent.Transform.Position = new Vec3(0f, 0f, 3f);
        host.Step(1);

        Assert.Same(agent.GetComponent<Rigidbody>(), feet.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The collider's own object and the object holding the body are each told once. The zone
        // hears of the contact once, under the name of the collider's object and not the body's.
        Assert.Equal(new[] { "TriggerEnter:Zone" }, onFeet.events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, onAgent.events);
        Assert.Equal(new[] { "TriggerEnter:Feet" }, onZone.events);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ExceptionInOneCallback_IsLogged_AndOtherBehavioursStillHearOfIt()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        // The thrower is added before the recorder on the same object, so the recorded enter shows
        // that the exception ended only that one callback.
        zone.AddComponent<Thrower>();
        ContactRecorder rec = Build.Recorder(zone);
        Build.Ball("Unit", Vec3.Zero, 0.3f);

        host.Step(1);

        Assert.Equal(new[] { "TriggerEnter:Unit" }, rec.events);
        Assert.True(host.Logs.Contains("OnTriggerEnter", LogLevel.Error));
    }

    private sealed class Releaser : Behaviour
    {
        /// <summary>
        /// Changes the scene in the middle of event delivery, while other enters from the same step
        /// may still be waiting.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => other.SceneObject.SetActive(false);
    }

    [Fact]
    public void UnitReleasedByOneGate_IsNotReportedToAnotherGateItEnteredInTheSameStep()
    {
        using var host = Build.Host();
        SceneObject door = Build.Box("Door", Vec3.Zero, new Vec3(4f, 2f, 1f), trigger: true);
        door.AddComponent<Releaser>();
        SceneObject gate = Build.Box("Gate", new Vec3(0f, 0f, 0.5f), new Vec3(4f, 2f, 1f), trigger: true);
        ContactRecorder onGate = Build.Recorder(gate);
        // At z = 0.3 the unit overlaps both the door, which ends at 0.5, and the gate, which
        // starts at 0. The door switches it off first, so the gate must get no enter, and no exit
        // for an enter it never heard.
        Build.Ball("Unit", new Vec3(0f, 0f, 0.3f), 0.3f);

        host.Step(3);

        Assert.Empty(onGate.events);
    }

    private sealed class ExitOnly : Behaviour
    {
        public int exits;

        /// <summary>
        /// With no enter or stay override, the contact must still be followed from its start, or
        /// there would be nothing to end.
        /// </summary>
        protected override void OnTriggerExit(Collider other) => exits++;
    }

    [Fact]
    public void BehaviourThatOnlyHearsExits_GetsTheExit()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        ExitOnly listener = zone.AddComponent<ExitOnly>();
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.3f);
        host.Step(2);

        unit.Transform.Position = new Vec3(10f, 0f, 0f);
        host.Step(2);

        Assert.Equal(1, listener.exits);
    }

    [Fact]
    public void ListenerAddedWhileInside_HearsAnEnterAtTheNextStep()
    {
        using var host = Build.Host();
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        Build.Ball("Unit", Vec3.Zero, 0.3f);
        host.Step(3);

        // Nobody on the zone was listening during the first three steps, so the recorder gets an
        // enter although the unit has been inside all along. Where the object already had a
        // listener, a later one starts with a stay instead.
        ContactRecorder late = Build.Recorder(zone);
        host.Step(2);

        Assert.Equal(new[] { "TriggerEnter:Unit", "TriggerStay:Unit" }, late.events);
    }
}
