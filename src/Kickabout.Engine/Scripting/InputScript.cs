/*
 * Turns the text of an input script into a list of timed steps and keeps no state between calls.
 * Load reads the file and hands its text to Parse, which trims each line and passes the meaningful
 * ones to ParseLine; that picks the step type by verb and leaves the arguments to small helpers.
 * The helpers report bad input with a FormatException, which Parse rethrows as a ScriptException
 * naming the source, line number and text. The first bad line ends the parse, so a caller gets
 * either the whole script or none of it.
 */
using System.Globalization;
using System.Numerics;
using Kickabout.Engine.Input;

namespace Kickabout.Engine.Scripting;

/// <summary>
/// Reads an input script: one step a line, <c>at SECONDS VERB …</c>, with the verbs <c>press BUTTON</c>,
/// <c>key KEY</c>, <c>type TEXT</c>, <c>hold ACTION [X,Y] for SECONDS</c> and <c>screenshot FILE</c>; blank lines
/// and lines starting with # are skipped. Steps run in the order of their times, those at one time in the file's order.
/// </summary>
public static class InputScript
{
    public const string Grammar = "at SECONDS press BUTTON | key KEY | type TEXT | hold ACTION [X,Y] for SECONDS | screenshot FILE";

    /// <summary>Reads and parses the file; <see cref="ScriptException"/> says what is wrong and where.</summary>
    public static IReadOnlyList<ScriptStep> Load(string path, IReadOnlyDictionary<string, InputActionKind> actions)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"Cannot read the script {path}: {e.Message}");
        }

        return Parse(text, actions, path);
    }

    /// <param name="actions">The actions a hold may name, with their kinds.</param>
    /// <param name="source">What the messages call the script.</param>
    public static IReadOnlyList<ScriptStep> Parse(string text, IReadOnlyDictionary<string, InputActionKind> actions, string source = "script")
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also drops the carriage return that splitting on the line feed leaves
            // behind in files with Windows line ends.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                steps.Add(ParseLine(line, i + 1, actions));
            }
            catch (FormatException e)
            {
                throw new ScriptException($"{source} line {i + 1}: {e.Message} (\"{line}\"; a step is {Grammar}).");
            }
        }

        // OrderBy is a stable sort, which keeps steps of equal time in file order; List.Sort would
        // not promise that.
        return steps.OrderBy(s => s.At).ToList();
    }

    private static ScriptStep ParseLine(string line, int number, IReadOnlyDictionary<string, InputActionKind> actions)
    {
        // At most four pieces, so the last keeps its inner spaces: "at 1.5 type big goal" gives
        // "at", "1.5", "type" and "big goal".
        var words = line.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 3 || words[0] != "at") throw new FormatException("a step starts with \"at SECONDS\" and a verb");
        var at = Seconds(words[1]);
        var rest = words.Length > 3 ? words[3].Trim() : "";
        return words[2] switch
        {
            "press" => new PressStep(at, number, SingleWord(rest, "press needs a button's name")),
            "key" => new KeyStep(at, number, KeyNamed(SingleWord(rest, "key needs a key's name"))),
            "type" => new TypeStep(at, number, rest.Length > 0 ? rest : throw new FormatException("type needs the text to type")),
            "hold" => Hold(at, number, rest, actions),
            "screenshot" => new ScreenshotStep(at, number, rest.Length > 0 ? rest : throw new FormatException("screenshot needs a file")),
            var verb => throw new FormatException($"\"{verb}\" is not a verb"),
        };
    }

    private static HoldStep Hold(double at, int number, string rest, IReadOnlyDictionary<string, InputActionKind> actions)
    {
        var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Three words mean no direction, four mean one. Counting from the end finds "for" and the
        // seconds in both forms. A space inside the direction, as in "0, 1", makes a fifth word
        // and is refused.
        if (words.Length is not (3 or 4) || words[^2] != "for") throw new FormatException("hold is \"hold ACTION [X,Y] for SECONDS\"");
        var name = words[0];
        if (!actions.TryGetValue(name, out var kind))
            throw new FormatException($"there is no action \"{name}\"; the actions are {string.Join(", ", actions.Keys)}");
        var seconds = Seconds(words[^1]);
        if (kind == InputActionKind.Button)
        {
            return words.Length == 3 ? new HoldStep(at, number, name, Vector2.Zero, seconds) : throw new FormatException($"{name} is a button and takes no direction");
        }

        if (words.Length != 4) throw new FormatException($"{name} needs a direction X,Y");
        var xy = words[1].Split(',');
        if (xy.Length != 2) throw new FormatException($"\"{words[1]}\" is not a direction X,Y");
        var value = new Vector2(Number(xy[0]), Number(xy[1]));
        // The small margin admits rounded diagonals: 0.70711,0.70711 has a length of about
        // 1.000005 and passes, while 1,1 at about 1.414 is refused.
        if (value.Length() > 1.0001f) throw new FormatException($"the direction {words[1]} is longer than 1");
        return new HoldStep(at, number, name, value, seconds);
    }

    private static string SingleWord(string rest, string missing)
    {
        if (rest.Length == 0) throw new FormatException(missing);
        return rest.Any(char.IsWhiteSpace) ? throw new FormatException($"\"{rest}\" is more than one name") : rest;
    }

    /// <summary>
    /// Enum.TryParse also takes numbers as text, so a leading digit is refused; no member's name
    /// can start with one. Reading the first character relies on SingleWord having refused empty
    /// text.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && !char.IsDigit(name[0]) && Enum.IsDefined(key)
            ? key
            : throw new FormatException($"there is no key \"{name}\"; the keys are {string.Join(", ", Enum.GetNames<Key>())}");

    /// <summary>
    /// The invariant culture makes the point the decimal separator on every machine. Zero is
    /// accepted; NaN fails the comparison with zero, and infinity the finite check.
    /// </summary>
    private static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s
            : throw new FormatException($"\"{text}\" is not a number of seconds");

    /// <summary>
    /// Negative values are allowed, as directions need them. NaN must be stopped here, since it
    /// would slip past the length check in Hold, where comparing it with the limit is false.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"\"{text}\" is not a number");
}

/// <summary>An input script that cannot be read or understood.</summary>
public sealed class ScriptException(string message) : Exception(message);
