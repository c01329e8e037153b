namespace CannonSquad.Sdk;

/// <summary>
/// The desktop's stand-in for the publisher's login SDK: it answers a login on a background thread after a short
/// delay, as the real one does, with success unless told to fail. It keeps no account data at all.
/// </summary>
public sealed class DesktopKestrelActivity : IJavaClass
{
    private AndroidJavaProxy? listener;

    public DesktopKestrelActivity(bool loginFails, TimeSpan answerDelay)
    {
        LoginFails = loginFails;
        AnswerDelay = answerDelay;
    }

    public bool LoginFails { get; set; }

    public TimeSpan AnswerDelay { get; set; }

    public bool Initialised { get; private set; }

    /// <summary>Raised on the answering thread after the answer went to the listener (tests wait on it).</summary>
    public event Action<bool>? Answered;

    public object? CallStatic(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "SetupCallback":
                listener = args.Length == 1 && args[0] is AndroidJavaProxy p ? p : throw new ArgumentException("SetupCallback takes the listener");
                return null;
            case "Init":
                Initialised = true;
                return null;
            case "Login":
                AnswerLater();
                return null;
            default:
                throw new MissingMethodException(KestrelApi.ActivityClass, methodName);
        }
    }

    private void AnswerLater()
    {
        bool succeed = !LoginFails;
        AndroidJavaProxy? target = listener;
        var thread = new Thread(() =>
        {
            if (AnswerDelay > TimeSpan.Zero) Thread.Sleep(AnswerDelay);
            target?.Invoke("OnResult", new object?[] { succeed });
            Answered?.Invoke(succeed);
        })
        {
            IsBackground = true,
            Name = "Login SDK",
        };
        thread.Start();
    }
}
