namespace CannonSquad.Engine;

/// <summary>
/// One change of what a source plays, queued for the host. Volume, pitch and mute are not commands:
/// the host reads them from the live sources every frame.
/// </summary>
/// <param name="Kind">What to do.</param>
/// <param name="Source">The source it happens on.</param>
/// <param name="Clip">For <see cref="AudioCommandKind.Play"/> and <see cref="AudioCommandKind.PlayOneShot"/>: the clip, as it was when asked.</param>
/// <param name="VolumeScale">For one-shots: the factor on the source's volume.</param>
/// <param name="Loop">For <see cref="AudioCommandKind.Play"/>: whether the clip loops.</param>
public readonly record struct AudioCommand(AudioCommandKind Kind, AudioSource Source, AudioClip? Clip, float VolumeScale, bool Loop);
