/*
 * Parses and works out a formula in a single pass, without building a tree. Evaluate sets the
 * position and calls Choice, which descends through Binary, one level for each row of operators,
 * to Unary and Atom; brackets and arguments lead back to Choice. All of these share one position
 * in the text, which moves only forward during an evaluation. Both sides of a choice must be read
 * to get past them, so the side not taken is parsed with errors of value held back.
 */
namespace Engine.Content;

/// <summary>
/// Works out what stands between "$(" and ")". A value is a number, a text, a truth, nothing, or a list or map.
/// </summary>
sealed class Formula(string text, Source source, Scope scope)
{
    // From the loosest binding to the tightest. Longer signs come before those that they begin with.
    static readonly string[][] Operators =
        [["??"], ["||"], ["&&"], ["==", "!="], ["<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"], ["^"]];

    int _next;

    // Above 0 in the branch of a choice that is not taken, which is parsed but may hold what cannot be worked out.
    int _skipping;

    /// <summary>
    /// ValueOf returns an object, which selects the private overload. Passing the node itself would
    /// call this method again.
    /// </summary>
    public static bool IsTrue(ContentNode node) => IsTrue(ValueOf(node));

    /// <summary>Reads from just after an opening "$(" and gives the position after its ")".</summary>
    public ContentNode Evaluate(int start, out int end)
    {
        _next = start;
        object? value = Choice();
        Expect(")");
        end = _next;
        // A text is marked as quoted so that it stays a text when read again: pad(12) gives '12',
        // not the number 12. Null becomes an empty unquoted scalar, which counts as nothing.
        return value as ContentNode ?? new ScalarNode(source, Text(value), isQuoted: value is string);
    }

    /// <summary>
    /// Brings nodes and computed values to one form before they are tested, compared or calculated
    /// with. Quoted scalars stay text, and lists and maps pass through as nodes.
    /// </summary>
    static object? ValueOf(object? value) => value switch
    {
        ContentNode { IsNothing: true } => null,
        ScalarNode { IsQuoted: false, Text: "true" or "false" } truth => truth.Text == "true",
        ScalarNode { IsQuoted: false } scalar when double.TryParse(scalar.Text, out double number) => number,
        ScalarNode scalar => scalar.Text,
        _ => value,
    };

    /// <summary>
    /// Nothing, false, 0, an empty text and an empty list are false. An empty map is true, and so
    /// is the quoted text '0'.
    /// </summary>
    static bool IsTrue(object? value) => ValueOf(value) is not (null or false or 0.0 or "" or ListNode { Items: [] });

    /// <summary>
    /// Rounding to nine places makes 0.1 + 0.2 come out as "0.3". Adding 0.0 turns a negative zero
    /// into a plain one, which would otherwise print as "-0".
    /// </summary>
    static string Text(object? value) => value switch
    {
        double number => (Math.Round(number, 9) + 0.0).ToString("0.#########"),
        bool truth => truth ? "true" : "false",
        ContentNode node => node.IsNothing ? "" : node.AsText(),
        _ => value as string ?? "",
    };

    object? Choice()
    {
        object? condition = Binary(0);
        // Binary(0) has already consumed any "??", so a question mark found here begins a choice.
        if (!Take("?")) return condition;

        bool holds = IsTrue(condition);
        object? first = Branch(holds, 0, static (formula, _) => formula.Choice());
        Expect(":");
        object? second = Branch(!holds, 0, static (formula, _) => formula.Choice());
        return holds ? first : second;
    }

    // Every value of every formula passes through here, so the part to read is a static function of the level, which
    // makes no closure.
    object? Branch(bool isTaken, int level, Func<Formula, int, object?> read)
    {
        // A counter rather than a flag, because a skipped branch may hold further skipped
        // branches.
        if (!isTaken) _skipping++;
        object? value = read(this, level);
        if (!isTaken) _skipping--;
        return value;
    }

    /// <summary>
    /// The right side is read one level tighter, so equal signs group from the left: 10 - 4 - 3 is
    /// 3, and 2 ^ 3 ^ 2 is 64. A leading minus belongs to Unary and binds tighter still, so -2 ^ 2
    /// is 4.
    /// </summary>
    object? Binary(int level)
    {
        if (level == Operators.Length) return Unary();

        object? left = Binary(level + 1);
        while (TakeOne(Operators[level]) is { } sign)
        {
            // Once the left side settles "&&" or "||", the right side is only parsed, so "has &&
            // list[0] > 1" does not fail on an empty list.
            bool isNeeded = sign switch { "&&" => IsTrue(left), "||" => !IsTrue(left), _ => true };
            left = Apply(sign, left, Branch(isNeeded, level + 1, static (formula, next) => formula.Binary(next)));
        }
        return left;
    }

    string? TakeOne(string[] signs)
    {
        foreach (string sign in signs)
        {
            if (Take(sign)) return sign;
        }
        return null;
    }

    /// <summary>
    /// Equality compares kind as well as value, so '1' == 1 is false. One text is enough to make
    /// "+" join: 'a' + 1 is "a1".
    /// </summary>
    object? Apply(string sign, object? left, object? right) => sign switch
    {
        "??" => ValueOf(left) is null ? right : left,
        "||" => IsTrue(left) || IsTrue(right),
        "&&" => IsTrue(left) && IsTrue(right),
        "==" => Equals(ValueOf(left), ValueOf(right)),
        "!=" => !Equals(ValueOf(left), ValueOf(right)),
        "<=" => Number(left) <= Number(right),
        ">=" => Number(left) >= Number(right),
        "<" => Number(left) < Number(right),
        ">" => Number(left) > Number(right),
        "+" when ValueOf(left) is string || ValueOf(right) is string => Text(left) + Text(right),
        "+" => Number(left) + Number(right),
        "-" => Number(left) - Number(right),
        "*" => Number(left) * Number(right),
        "/" => Number(left) / Number(right),
        "%" => Number(left) % Number(right),
        _ => Math.Pow(Number(left), Number(right)),
    };

    object? Unary()
    {
        if (Take("-")) return -Number(Unary());
        if (Take("!")) return !IsTrue(Unary());

        object? value = Atom();
        while (true)
        {
            if (Take(".")) value = Item(value, Word(char.IsLetterOrDigit));
            else if (Take("[")) value = Item(value, Text(Enclosed("]")));
            else return value;
        }
    }

    object? Atom()
    {
        if (Take("(")) return Enclosed(")");
        if (Take("'")) return Quoted();
        // The failed Take calls above have already moved past blanks, so this looks at the first
        // character of the atom.
        if (_next < text.Length && (char.IsDigit(text[_next]) || text[_next] == '.'))
            return Number(new ScalarNode(source, Word(letter => char.IsDigit(letter) || letter == '.')));

        string name = Word(char.IsLetterOrDigit);
        if (name is "true" or "false") return name == "true";
        if (name == "null") return null;
        if (Take("(")) return Call(name, Arguments());
        return scope[name] ?? throw ContentException.Unknown(new ScalarNode(source, name), "variable", scope.Names);
    }

    /// <summary>
    /// The patterns check the number of arguments along with the name. Angles are in degrees:
    /// sin(30) is 0.5 and atan(1, 1) is 45. "round" takes halves to the even neighbour, so 2.5
    /// gives 2. "noise" gives the same fraction from 0 up to 1 whenever the seed is the same.
    /// </summary>
    object? Call(string name, List<object?> arguments) => (name, arguments) switch
    {
        ("min", [_, ..]) => arguments.Min(Number),
        ("max", [_, ..]) => arguments.Max(Number),
        ("abs", [var x]) => Math.Abs(Number(x)),
        ("round", [var x]) => Math.Round(Number(x)),
        ("floor", [var x]) => Math.Floor(Number(x)),
        ("ceil", [var x]) => Math.Ceiling(Number(x)),
        ("sqrt", [var x]) => Math.Sqrt(Number(x)),
        ("sin", [var degrees]) => double.SinPi(Number(degrees) / 180),
        ("cos", [var degrees]) => double.CosPi(Number(degrees) / 180),
        ("atan", [var y, var x]) => double.Atan2Pi(Number(y), Number(x)) * 180,
        ("noise", [var seed]) => Math.Abs(Math.Sin(Number(seed) * 12.9898 + 4.1414) * 43758.5453 % 1),
        ("pad", [var x]) => Text(x).PadLeft(2, '0'),
        ("count", [var list]) => (double)((list as ContentNode)?.AsList().Count ?? 0),
        _ => throw Problem($"no function '{name}' takes {arguments.Count} arguments"),
    };

    /// <summary>
    /// A key that a map lacks gives null, so "??" can supply a default. A bad list index, or an
    /// item of a plain value, is an error unless the branch is skipped.
    /// </summary>
    ContentNode? Item(object? whole, string key) => whole switch
    {
        MapNode map => map[key],
        ListNode list when int.TryParse(key, out int index) && index >= 0 && index < list.Items.Count =>
            list.Items[index],
        _ => _skipping > 0 ? null : throw Problem($"there is no item '{key}'"),
    };

    /// <summary>
    /// In a skipped branch 0 takes the place of whatever is no number, so parsing can go on to its
    /// end.
    /// </summary>
    double Number(object? value) =>
        ValueOf(value) as double? ?? (_skipping > 0 ? 0 : throw Problem("a number is needed"));

    List<object?> Arguments()
    {
        // At least one argument is read, so empty brackets fail in Word.
        List<object?> arguments = [Choice()];
        while (Take(",")) arguments.Add(Choice());
        Expect(")");
        return arguments;
    }

    object? Enclosed(string closing)
    {
        object? value = Choice();
        Expect(closing);
        return value;
    }

    string Quoted()
    {
        // The opening quote is already taken. There is no escape, so the text ends at the next
        // quote.
        int start = _next, end = text.IndexOf('\'', start);
        if (end < 0) throw Problem("a quote is not closed");
        _next = end + 1;
        return text[start..end];
    }

    /// <summary>
    /// Does not skip blanks itself, so a name must follow its "." directly.
    /// </summary>
    string Word(Func<char, bool> belongs)
    {
        int start = _next;
        while (_next < text.Length && (belongs(text[_next]) || text[_next] == '_')) _next++;
        return _next > start ? text[start.._next] : throw Problem("a name or a number is missing");
    }

    /// <summary>
    /// Blanks are passed even when the sign does not match, and Atom relies on that. The sign is
    /// matched as a prefix, so callers must try longer signs first.
    /// </summary>
    bool Take(string sign)
    {
        while (_next < text.Length && text[_next] == ' ') _next++;
        if (!text.AsSpan(_next).StartsWith(sign)) return false;
        _next += sign.Length;
        return true;
    }

    void Expect(string sign)
    {
        // Within a YAML flow list or map, a comma ends an unquoted value and cuts the formula
        // short, hence the hint about quoting.
        if (!Take(sign)) throw Problem($"'{sign}' is missing (inside [ ] or {{ }}, quote a formula with , : ? or [)");
    }

    ContentException Problem(string problem) => new(source, $"in '{text}': {problem}");
}
