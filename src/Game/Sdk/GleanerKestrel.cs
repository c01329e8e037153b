using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Sdk;

/// <summary>A second, simpler bridge to the same SDK calls; the game logs in through <see cref="KestrelApi"/>.</summary>
public sealed class GleanerKestrel : Singleton<GleanerKestrel>
{
    public AndroidJavaObject? helper;
    public IKestrelListener? ikestrelListener;
    public bool hasInited;

    /// <summary>Must come before <see cref="Init"/>.</summary>
    public void SetIKestrelListener(Action<bool> callback) => ikestrelListener = new IKestrelListener(callback);

    public void Init()
    {
        if (hasInited)
        {
            Log.Warning("Has Inited GleanerSDK!");
            return;
        }
        helper = new AndroidJavaObject(KestrelApi.ActivityClass);
        helper.CallStatic("SetupCallback", ikestrelListener);
        helper.CallStatic("Init");
        hasInited = true;
    }

    public void Login() => helper?.CallStatic("Login");
}
