namespace CannonSquad.Sdk;

/// <summary>The platform's login listener: its answer, on whatever thread it comes, is passed to the main thread.</summary>
public sealed class IKestrelListener : AndroidJavaProxy
{
    public const string InterfaceName = "com.kestrelsdk.IKestrelListener";

    private readonly Action<bool> result;

    public IKestrelListener(Action<bool> result) : base(InterfaceName) => this.result = result;

    public void OnResult(bool succeed) => KestrelLoom.PostTask(() => result(succeed));
}
