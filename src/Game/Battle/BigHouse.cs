using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Battle;

/// <summary>The castle's final target: the first friendly hit starts a five-second countdown, then it explodes and the level is won.</summary>
public sealed class BigHouse : Behaviour
{
    [NonSerialized] public bool isStartTime;
    [NonSerialized] public int time = 5;
    public int limitTime = 5;
    [NonSerialized] public bool isPlayCoinAnim;
    [NonSerialized] public UIGameRes? _uiGameRes;
    public List<ParticleEffect> sparkList = new();
    public List<ParticleEffect> smokeList = new();
    /// <summary>Hit counts at which effect i shows.</summary>
    public List<int> showParticleCfg = new();
    [NonSerialized] public int enterCount;
    public AudioSourceCtrl? audioCtrl;
    [NonSerialized] public SceneObject? houseMesh;
    [NonSerialized] public ParticleEffect? boomEffect;
    [NonSerialized] public bool isShaking;
    public float detectionRange = 20f;
    [NonSerialized] public Vec3 thisPos;
    public float detectionTime = 0.2f;

    public void BoomAnim() { }

    public void HideAllEft() { }
}
