/*
 * Evaluates arithmetic given as text, including loosely written input, and checks that an
 * unreadable number is logged before evaluation fails.
 */
namespace Lullhour.Tests.Foundation;

public sealed class MathEvaluatorTests
{
    /// <summary>
    /// Powers group from the left, so 2^3^2 is 8^2 = 64. A comma is a decimal point: 9-3-1.5/2 is
    /// 5.25. Spaces vanish, which joins "2 3" into 23. A missing bracket is assumed at the far end,
    /// and division by zero gives -1.
    /// </summary>
    [Theory]
    [InlineData("2+3*4^2", 50)]
    [InlineData("(2+3)*4", 20)]
    [InlineData("2^3^2", 64)]
    [InlineData("9-3-1,5/2", 5.25f)]
    [InlineData("-5--3*-2", -11)]
    [InlineData("(1+2) -3", 0)]
    [InlineData("2 3", 23)]
    [InlineData("(2+3", 5)]
    [InlineData("2+3)*2", 10)]
    [InlineData("7/0", -1)]
    public void Expressions_are_worked_out(string equation, float value)
    {
        using var host = new TestHost();

        Assert.Equal(value, MathEvaluator.EvaluateEquation(equation));
    }

    [Fact]
    public void A_bad_number_is_logged_and_then_missed()
    {
        using var host = new TestHost();

        Assert.Throws<InvalidOperationException>(() => MathEvaluator.EvaluateEquation("1..2+1"));
        Assert.Equal(["Equation invalid: 1..2 is not a float!"], host.LoggedAt(LogLevel.Error));
    }
}
