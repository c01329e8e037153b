namespace CannonSquad.Engine;

/// <summary>
/// Sends one contact callback to every running behaviour of a collider's object, and of its body's object when
/// that is another one. An exception in one behaviour is logged and the others still hear of the contact.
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
        List<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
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
