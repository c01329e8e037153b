/*
 * Names the build variants; URLConfig sets its constant to PJXD.
 */
namespace CannonSquad.Sdk;

public enum E_BuildType
{
    Test = 0,
    PJXD = 1,
}
