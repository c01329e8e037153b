namespace KorvoUtils;

/// <summary>How <see cref="StringTool.Format"/> writes a number.</summary>
public enum VALUE_TYPE
{
    INTEGER = 0,
    FIXED_2 = 1,
    TIMER = 2,
    TIMER_FULL = 3,
    PERCENTAGE = 4,
    KMBT_FIXED2 = 5,
    THOUSAND_SEPARATOR = 6,
    FIXED_1 = 7,
    CUSTOMER = 8,
}
