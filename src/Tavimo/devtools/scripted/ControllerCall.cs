using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A call of the scripted runs, "Name(args)": a public method of the running scene's controller, with literal
/// arguments: whole numbers, decimals, true or false, and double-quoted texts (\" and \\ inside).
/// </summary>
public sealed class ControllerCall
{
    public string Name { get; }
    private readonly object[] _args;

    private ControllerCall(string name, object[] args) => (Name, _args) = (name, args);

    /// <summary>
    /// Reads "Name(args)": a name of letters, digits and "_", and arguments that read as literals, separated by
    /// commas. Null for any other text, such as an object's name ("Jewel(Clone)", "Image (1)").
    /// </summary>
    public static ControllerCall? Parse(string text)
    {
        int open = text.IndexOf('(');
        if (open <= 0 || !text.EndsWith(')') || !text[..open].All(c => char.IsLetterOrDigit(c) || c == '_')) return null;
        var args = new List<object>();
        var inner = text[(open + 1)..^1].Trim();
        for (int i = 0; i < inner.Length;)
        {
            if (Literal(inner, ref i) is not { } arg) return null;
            args.Add(arg);
            while (i < inner.Length && inner[i] == ' ') i++;
            if (i == inner.Length) break;
            if (inner[i++] != ',' || i == inner.Length) return null;
            while (i < inner.Length && inner[i] == ' ') i++;
        }
        return new ControllerCall(text[..open], args.ToArray());
    }

    /// <summary>One literal from <paramref name="i"/> on, up to a comma or the end: a long, a double, a bool or a string.</summary>
    private static object? Literal(string s, ref int i)
    {
        if (s[i] == '"')
        {
            var text = new StringBuilder();
            for (i++; i < s.Length; i++)
            {
                if (s[i] == '"')
                {
                    i++;
                    return text.ToString();
                }
                if (s[i] == '\\' && i + 1 < s.Length) i++;
                text.Append(s[i]);
            }
            return null;
        }
        int end = s.IndexOf(',', i);
        var word = (end < 0 ? s[i..] : s[i..end]).TrimEnd();
        i += word.Length;
        if (word is "true" or "false") return word == "true";
        if (long.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return whole;
        if (word.Contains('.') && double.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var real))
            return real;
        return null;
    }

    /// <summary>
    /// Calls the first public method of that name whose parameters take the arguments; a routine it returns runs
    /// on the controller. False when none fits (or there is no controller).
    /// </summary>
    public bool Invoke(object? controller)
    {
        if (controller == null) return false;
        foreach (var method in controller.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (method.Name != Name || method.ContainsGenericParameters || Fit(method.GetParameters()) is not { } args) continue;
            try
            {
                if (method.Invoke(method.IsStatic ? null : controller, args) is IEnumerator routine && controller is Behaviour b) b.StartRoutine(routine);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"{Name}(…)");
            }
            return true;
        }
        return false;
    }

    /// <summary>The arguments converted to the parameters' types, optional ones left out taking their defaults; null when one does not fit.</summary>
    private object?[]? Fit(ParameterInfo[] parameters)
    {
        if (parameters.Length < _args.Length || parameters.Skip(_args.Length).Any(p => !p.IsOptional)) return null;
        var args = parameters.Select(p => p.IsOptional ? p.DefaultValue : null).ToArray();
        for (int i = 0; i < _args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (type.IsEnum) return null;
            object? arg = (_args[i], Type.GetTypeCode(type)) switch
            {
                (long v, TypeCode.Int32) when v is >= int.MinValue and <= int.MaxValue => (int)v,
                (long v, TypeCode.Int64) => v,
                (long v, TypeCode.Single) => (float)v,
                (long v, TypeCode.Double) => (double)v,
                (double v, TypeCode.Single) => (float)v,
                (double v, TypeCode.Double) => v,
                (bool v, TypeCode.Boolean) => v,
                (string v, TypeCode.String) => v,
                _ => null,
            };
            if (arg == null) return null;
            args[i] = arg;
        }
        return args;
    }
}
