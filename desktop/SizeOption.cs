/*
 * Turns a WxH argument into a window size, or reports a parse error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Desktop;

/// <summary>The --size option of the game and the tools.</summary>
public sealed class SizeOption : Option<Vector2?>
{
    const int LongestSide = 8192;

    public SizeOption() : base("--size") =>
        (Description, HelpName, CustomParser) = ("The size of the window, such as 1280x720.", "WxH", Read);

    static Vector2? Read(ArgumentResult argument)
    {
        // The split must give exactly two parts at a lower-case x: 1280x720 becomes (1280, 720),
        // while 1280, 1x2x3, 0x720 and 9000x720 fall through to the error.
        if (argument.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out int width) && width is > 0 and <= LongestSide
            && int.TryParse(second, out int height) && height is > 0 and <= LongestSide)
            return new Vector2(width, height);

        argument.AddError($"--size takes a width and a height of 1 to {LongestSide} pixels, such as 1280x720.");
        return null;
    }
}
