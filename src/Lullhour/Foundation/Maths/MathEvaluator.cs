using System.Globalization;
using System.Text;

namespace Lullhour.Foundation;

/// <summary>Works out arithmetic written as text, by way of its postfix form.</summary>
internal static class MathEvaluator
{
    /// <summary>
    /// The value of an expression of numbers, parentheses and + - * / ^, all associating to the left. A comma is a
    /// decimal point and any other character is ignored.
    /// </summary>
    /// <exception cref="InvalidOperationException">An operand is missing.</exception>
    public static float EvaluateEquation(string equation) => EvaluatePostFix(ConvertInfixToPostfix(equation));

    private static List<string> ConvertInfixToPostfix(string infix)
    {
        List<string> postfix = [];
        Stack<char> operators = [];
        var number = new StringBuilder();
        var previous = '(';

        foreach (var character in infix.Replace(',', '.').Replace(" ", ""))
        {
            var isSign = character == '-' && number.Length == 0 && previous != ')';
            previous = character;
            if (isSign || character == '.' || char.IsAsciiDigit(character))
            {
                number.Append(character);
                continue;
            }

            EndNumber();
            if (character == '(')
            {
                operators.Push(character);
            }
            else if (character == ')')
            {
                WriteOperatorsWhile(top => top != '(');
                operators.TryPop(out _);
            }
            else if (IsValidOperator(character))
            {
                WriteOperatorsWhile(top => ComparePrecedence(top, character));
                operators.Push(character);
            }
        }

        EndNumber();
        WriteOperatorsWhile(_ => true);
        return postfix;

        void EndNumber()
        {
            if (number.Length > 0)
                postfix.Add(number.ToString());
            number.Clear();
        }

        void WriteOperatorsWhile(Func<char, bool> goesFirst)
        {
            while (operators.TryPeek(out var top) && goesFirst(top))
                postfix.Add(operators.Pop().ToString());
        }
    }

    private static float EvaluatePostFix(List<string> postfix)
    {
        Stack<float> values = [];
        foreach (var token in postfix.Where(token => token != "("))
        {
            if (token is [var op] && IsValidOperator(op))
                values.Push(ApplyOperator(operandNext: values.Pop(), operandPrevious: values.Pop(), op));
            else if (float.TryParse(token, NumberStyles.Any, CultureInfo.InvariantCulture, out var number))
                values.Push(number);
            else
                Log.Error($"Equation invalid: {token} is not a float!");
        }

        return values.Pop();
    }

    private static float ApplyOperator(float operandNext, float operandPrevious, char op)
    {
        if (op == '/' && operandNext == 0)
        {
            Log.Error("Divide by Zero!!! Common!");
            return -1;
        }

        return op switch
        {
            '+' => operandPrevious + operandNext,
            '-' => operandPrevious - operandNext,
            '*' => operandPrevious * operandNext,
            '/' => operandPrevious / operandNext,
            _ => MathF.Pow(operandPrevious, operandNext),
        };
    }

    private static bool IsValidOperator(char op) => Precedence(op) > 0;

    /// <summary>Whether the operator on top of the stack is written out before the next one is pushed.</summary>
    private static bool ComparePrecedence(char top, char next) => Precedence(top) >= Precedence(next);

    private static int Precedence(char op) => op switch
    {
        '^' => 3,
        '*' or '/' => 2,
        '+' or '-' => 1,
        _ => 0,
    };
}
