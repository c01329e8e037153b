namespace KorvoUtils;

/// <summary>What a lifetime does at its end (the library's spelling).</summary>
public enum DestoryMode
{
    Destory = 0,
    Hide = 1,
}
