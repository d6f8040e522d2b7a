/*
 * Checks the path of a text from table to screen: TextRows splits the rows, Localization picks a
 * language and looks up keys, and components put the result on labels and images. The constructor
 * writes two small tables that the lookup tests share. Labels are tested both by waking them after
 * a change and by sending OnLocalize directly. Misses records each key that found no text, which
 * tells a fallback from a real hit.
 */
using ZirkPackage;

namespace Tests;

public class LocalizationTests : WorldTest
{
    /// <summary>
    /// The rows are chosen for their edges: go stands in both tables and the first one wins, short
    /// has no Korean, and "tap Mobile" has only English. Tap therefore reads "Tap" in English but
    /// falls back to its plain row in Korean.
    /// </summary>
    public LocalizationTests()
    {
        Author("Local/Localize.csv", "Id,english,korean\ngo,Go,가\nshort,Only,\ntap,Click,클릭\ntap Mobile,Tap,\n");
        Author("Local/area.csv", "KEY,english,korean\ngo,Twice,Twice\ncount,{0} left,{0}개\n");
    }

    /// <summary>
    /// Blank space before the row is skipped, doubled quotes become one, and a written \n becomes a
    /// line break. A trailing comma adds no cell, but a quoted empty one counts. Inside quotes \r
    /// and \n each give a break, and a quote that never closes gives null instead of a row.
    /// </summary>
    [Theory]
    [InlineData("a,,c", "a||c")]
    [InlineData("a,b,", "a|b")]
    [InlineData("\r\n\t\"a,\"\"b\"\"\",c\\nd", "a,\"b\"|c\nd")]
    [InlineData("a,\"b\nc\",\"\"\nnext", "a|b\nc|")]
    [InlineData("a,\"b\r\nc\"", "a|b\n\nc")]
    [InlineData("a,\"never closed\nb", null)]
    public void Rows_are_read_with_quotes_and_line_breaks(string text, string? cells) =>
        Assert.Equal(cells?.Split('|'), new TextRows(text).ReadRow());

    /// <summary>
    /// KEY is the header of the second table and is found like any other key, giving the column's
    /// name. Where text equals key, nothing was found and exactly one miss is expected.
    /// </summary>
    [Theory]
    [InlineData("english", "go", "Go")]
    [InlineData("korean", "count", "{0}개")]
    [InlineData("english", "tap", "Tap")]
    [InlineData("korean", "tap", "클릭")]
    [InlineData("korean", "KEY", "korean")]
    [InlineData("korean", "short", "short")]
    [InlineData("english", "absent", "absent")]
    public void A_key_gives_its_text_or_else_itself_and_a_miss(string language, string key, string text)
    {
        Localization.language = language;

        Assert.Equal(text, Localization.Get(key));
        Assert.Equal(text == key ? 1 : 0, Misses.Take().Length);
    }

    [Fact]
    public void A_key_of_megabytes_gives_itself_and_a_miss()
    {
        // As a damaged settings file once handed the options screen, whose language is looked up as a key.
        string key = new('a', 5_000_000);

        // Same, not Equal: the very string comes back, so no copy of five million characters is
        // made.
        Assert.Same(key, Localization.Get(key));
        Assert.Single(Misses.Take());
    }

    [Theory]
    [InlineData(null, "가")]
    [InlineData("english", "Go")]
    [InlineData("klingon", "가")]   // a damaged choice, which would leave every text a key
    public void The_stored_choice_comes_before_the_systems_language(string? stored, string text)
    {
        // The system's language decides both when nothing is stored and when the stored name is
        // unknown.
        Platform.SystemLanguage = "ko";
        if (stored is not null) Settings.Set("Language", stored);

        Assert.Equal(text, Localization.Get("go"));
    }

    [Fact]
    public void The_old_language_can_be_chosen_again_after_an_unknown_one()
    {
        // Four assignments raise Changed just twice. The unknown name also removes the stored
        // choice, and korean must take effect again although it was the last good language.
        int changes = 0;
        Localization.Changed += () => changes++;
        Localization.language = "korean";
        Localization.language = "korean";
        Localization.language = "elvish";
        Assert.False(Settings.Has("Language"));

        Localization.language = "korean";

        Assert.Equal(("가", 2), (Localization.Get("go"), changes));
    }

    [Fact]
    public void The_component_adds_old_format_languages_and_the_table_outlives_it()
    {
        // In this format a line starting with // is skipped, a later line replaces an earlier one
        // with the same key, and the value runs on after the first equals sign, so "on = ho" stays
        // part of go. A key without a value does not exist.
        Author("old/pirate.txt", "// go = no\ngo = Arr\ngo = Sail\\non = ho\nempty =");
        var holder = Spawn("Localization: { languages: old/pirate }");
        Localization.language = "pirate";
        Assert.Equal(("Sail\non = ho", false), (Localization.Get("go"), Localization.Exists("empty")));

        Localization.language = "korean";
        // Hiding the component that brought the old languages must not take the tables with it.
        holder.SetActive(false);

        Assert.Equal("가", Localization.Get("go"));
    }

    /// <summary>
    /// The format row has no key of its own and uses the label's first text, go. That key must be
    /// remembered, because the label already shows "[Go]" when the language changes.
    /// </summary>
    [Theory]
    [InlineData("Localize: { key: go, toUpper: true }", "GO", "가")]
    [InlineData("LocalizeFormat: { formatString: '[{0}]' }", "[Go]", "[가]")]
    [InlineData("LocalizeFormatInverse: { key: count, argString: 3 }", "3 left", "3개")]
    [InlineData("LocalizeLink: { key: [go, tap], linkString: + }", "Go+Tap", "가+클릭")]
    public void A_label_catches_up_with_a_change_made_while_it_was_hidden(
        string component, string english, string korean)
    {
        var label = Spawn($"Label: {{ text: go }}\n{component}").Require<Label>();
        Step();
        Assert.Equal(english, label.Text);

        label.Owner.SetActive(false);
        Localization.language = "korean";
        // No step follows, so the text has to be right as soon as the label wakes.
        label.Owner.SetActive(true);

        Assert.Equal(korean, label.Text);
    }

    [Fact]
    public void A_labels_own_options_come_before_the_games_and_english_restores_its_look()
    {
        Author("Local/options.yaml", """
            type: LocalOptionProvider
            localData: [{ localCode: korean, defaultFontScale: 2, defaultLineSpacing: 1.2 }]
            """);
        Localization.LoadLocalOption();
        var label = Spawn("""
            Label: { fontSize: 31 }
            FontReplace: { opt: [{ localCode: korean, defaultFontScale: 1.5 }] }
            """).Require<Label>();

        // The label's own scale of 1.5 beats the game's 2: 31 * 1.5 = 46.5, which comes out as 46.
        // Its options set no line spacing, so the game's 1.2 still applies.
        Assert.Equal((46, 1.2f), LookIn("korean"));
        Assert.Equal((31, 1), LookIn("english"));

        (float, float) LookIn(string language)
        {
            Localization.language = language;
            label.Owner.Send("OnLocalize");
            return (label.FontSize, label.LineSpacing);
        }
    }

    [Theory]
    [InlineData("korean", "logokorean")]
    [InlineData("english", "logo")]
    public void An_image_follows_the_language(string language, string sprite)
    {
        Author("icons/a.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><symbol id="logo"/><symbol id="logokorean"/></svg>
            """);
        Localization.language = language;
        // The sprite's name is the prefix followed by the language, except in English, which uses
        // the bare prefix.
        var image = Spawn("{ Image: {}, LocalImage: { _img: self, _atlas: {}, _spritePrefixName: logo } }")
            .Require<Image>();
        Step();

        Assert.Equal(sprite, image.Sprite?.Name);
    }

    [Fact]
    public void A_text_in_the_world_takes_its_languages_face_rich_or_not()
    {
        Author("fonts/faces.yaml", "entries: [{ name: wide, type: FontFace, families: [Roboto] }]");
        var label = Spawn("""
            WorldLabel: { fontSize: 40 }
            FontReplaceTextMesh: { opt: [{ localCode: korean, font: wide, defaultFontScale: 1.5 }] }
            """).Require<WorldLabel>();
        // Kept before any change of language, since English must bring back this face and the size
        // of 40 after Korean has set 40 * 1.5 = 60.
        var authored = label.Font;

        Assert.Equal(("wide", 60), LookIn("korean"));
        Assert.Equal((authored.Name, 40), LookIn("english"));

        (string, float) LookIn(string language)
        {
            Localization.language = language;
            label.Owner.Send("OnLocalize");
            return (label.Font.Name, label.FontSize);
        }
    }
}
