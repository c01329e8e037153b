/*
 * Tells line endings apart; an unset value reads as None.
 */
namespace KorvoUtils.EasyCSV;

public enum LineBreak
{
    None = 0,
    CRLF = 1,
    LF = 2,
    CR = 3,
}
