using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Plays one of several frame animations on its image, chosen by index or name. Switching animations keeps
/// the frame counter, so the new one goes on at the same count.
/// </summary>
public sealed class UIFrameAnimate : Behaviour
{
    public List<AniData> aniDataList = new();
    [NonSerialized] public AniData? curAniData;
    [NonSerialized] public float timer;
    [NonSerialized] public int curFrameIndex;
    [SerializeField] private int _aniIndex;
    [SerializeField] private string _aniName = "";

    /// <summary>The animation playing, by its place in the list (clamped).</summary>
    public int aniIndex
    {
        get => _aniIndex;
        set
        {
            if (value == _aniIndex && curAniData != null) return;
            Select(value);
        }
    }

    /// <summary>The animation playing, by name; an unknown name changes nothing.</summary>
    public string aniName
    {
        get => _aniName;
        set
        {
            if (value == _aniName) return;
            _aniName = value;
            int found = aniDataList.FindIndex(a => a.name == value);
            if (found >= 0 && found != _aniIndex) Select(found);
        }
    }

    public void SetAnimation(string name) => aniName = name;

    protected override void Awake()
    {
        if (aniDataList.Count > 0) Select(_aniIndex);
    }

    protected override void Update()
    {
        if (curAniData == null) return;
        timer += Time.DeltaTime;
        if (timer < curAniData.speed) return;
        timer = 0f;
        curFrameIndex++;
        ShowFrame();
    }

    private void Select(int i)
    {
        if (aniDataList.Count == 0) return;
        _aniIndex = Math.Clamp(i, 0, aniDataList.Count - 1);
        curAniData = aniDataList[_aniIndex];
        _aniName = curAniData.name;
        ShowFrame();
    }

    private void ShowFrame()
    {
        int count = curAniData?.sprites.Count ?? 0;
        if (count == 0) return;
        Sprite? sprite = curAniData!.sprites[curFrameIndex % count];
        if (GetComponent<Image>() is { } image && sprite != null) image.sprite = sprite;
    }
}
