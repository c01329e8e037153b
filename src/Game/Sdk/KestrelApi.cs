using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Sdk;

/// <summary>Initialises the publisher's SDK and logs the player in through it.</summary>
public sealed class KestrelApi : Singleton<KestrelApi>
{
    public const string ActivityClass = "com.kestrelsdk.KestrelActivity";

    public AndroidJavaObject? helper;
    public Action<bool>? onLoginSucceed;
    public bool hasInited;
    public bool hasLogin;

    public bool HasInited => hasInited;

    public bool HasLogin => hasLogin;

    public void Init()
    {
        if (hasInited)
        {
            Log.Warning("Has Inited Kestrel!");
            return;
        }
        helper = new AndroidJavaObject(ActivityClass);
        helper.CallStatic("SetupCallback", new IKestrelListener(OnLoginResult));
        helper.CallStatic("Init");
        hasInited = true;
    }

    /// <summary>Asks for a login; every later answer also reaches <paramref name="callback"/>.</summary>
    public void Login(Action<bool> callback)
    {
        onLoginSucceed = ok =>
        {
            hasLogin = ok;
            callback(ok);
        };
        helper?.CallStatic("Login");
    }

    /// <summary>An answer that comes before any login request is dropped.</summary>
    public void OnLoginResult(bool succeed) => onLoginSucceed?.Invoke(succeed);
}
