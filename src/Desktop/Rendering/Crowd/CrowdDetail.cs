namespace CannonSquad.Desktop;

/// <summary>How a unit is drawn: the detailed figure, the plainer far figure, or a picture of the figure.</summary>
public enum CrowdDetail
{
    Near,
    Far,
    Impostor,
}
