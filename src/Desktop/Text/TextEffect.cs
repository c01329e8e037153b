namespace CannonSquad.Desktop;

/// <summary>An extra pass drawn under a text in the effect colour.</summary>
public enum TextEffect
{
    None,

    /// <summary>Copies offset in eight directions, so the text gets a rim.</summary>
    Outline,

    /// <summary>One copy offset by the effect distance.</summary>
    Shadow,
}
