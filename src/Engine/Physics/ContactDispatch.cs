namespace CannonSquad.Engine;

/// <summary>
/// Sends one contact callback to the running behaviours that override it, on a collider's object and on its body's
/// object when that is another one. An exception in one behaviour is logged and the others still hear of the contact.
/// </summary>
internal static class ContactDispatch
{
    public static void Send(Collider self, Rigidbody? body, Collider other, Collision? collision, bool trigger, ContactEventKind kind)
    {
        SceneObject target = self.SceneObject;
        SendTo(target, other, collision, trigger, kind);
        if (body != null && body.SceneObject != target) SendTo(body.SceneObject, other, collision, trigger, kind);
    }

    private static void SendTo(SceneObject target, Collider other, Collision? collision, bool trigger, ContactEventKind kind)
    {
        ContactListeners needed = Needed(trigger, kind);
        Behaviour[] listeners = ContactBehaviours.Of(target, out int count);
        for (int i = 0; i < count; i++)
        {
            // A behaviour that does not override the callback would only run the empty base method.
            Behaviour b = listeners[i];
            if ((ContactListenersOf.Of(b) & needed) == 0 || !b.IsActiveAndEnabled) continue;
            try
            {
                if (trigger) SendTrigger(b, other, kind);
                else SendCollision(b, collision!, kind);
            }
            catch (Exception e)
            {
                Lifecycle.Report(b, Name(trigger, kind), e);
            }
        }
    }

    /// <summary>The flag a behaviour's type must have to be sent this callback.</summary>
    public static ContactListeners Needed(bool trigger, ContactEventKind kind) => (trigger, kind == ContactEventKind.Stay) switch
    {
        (true, false) => ContactListeners.TriggerEnterExit,
        (true, true) => ContactListeners.TriggerStay,
        (false, false) => ContactListeners.CollisionEnterExit,
        _ => ContactListeners.CollisionStay,
    };

    private static void SendTrigger(Behaviour b, Collider other, ContactEventKind kind)
    {
        switch (kind)
        {
            case ContactEventKind.Enter: b.CallOnTriggerEnter(other); break;
            case ContactEventKind.Stay: b.CallOnTriggerStay(other); break;
            default: b.CallOnTriggerExit(other); break;
        }
    }

    private static void SendCollision(Behaviour b, Collision collision, ContactEventKind kind)
    {
        switch (kind)
        {
            case ContactEventKind.Enter: b.CallOnCollisionEnter(collision); break;
            case ContactEventKind.Stay: b.CallOnCollisionStay(collision); break;
            default: b.CallOnCollisionExit(collision); break;
        }
    }

    private static string Name(bool trigger, ContactEventKind kind) => (trigger, kind) switch
    {
        (true, ContactEventKind.Enter) => "OnTriggerEnter",
        (true, ContactEventKind.Stay) => "OnTriggerStay",
        (true, _) => "OnTriggerExit",
        (false, ContactEventKind.Enter) => "OnCollisionEnter",
        (false, ContactEventKind.Stay) => "OnCollisionStay",
        _ => "OnCollisionExit",
    };
}
