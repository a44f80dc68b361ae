/*
 * Checks that NumberedTexts has its whole run, both ends included, after the first request and
 * reuses it: -2 to 3 costs six calls, and each number asked for outside it one more.
 */
namespace Tidefin.Engine.Tests.UI;

public sealed class NumberedTextsTests
{
    [Fact]
    public void The_run_is_made_once_and_numbers_outside_it_are_made_when_asked()
    {
        var made = 0;
        var texts = new NumberedTexts(-2, 3, n =>
        {
            made++;
            return $"[{n}]";
        });

        var first = texts.For(-2);
        Assert.Equal(6, made);
        Assert.Equal(["[-2]", "[0]", "[3]"], new[] { first, texts.For(0), texts.For(3) });
        Assert.Same(first, texts.For(-2));
        texts.Prepare();
        Assert.Equal(6, made);

        Assert.Equal(["[-3]", "[4]"], new[] { texts.For(-3), texts.For(4) });
        Assert.Equal(8, made);
    }
}
