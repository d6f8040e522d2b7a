/*
 * Authors small YAML files in a fixture folder, runs one lint rule over them and compares the
 * errors that it logs with the expected text. A test calls UseGameContent first where its YAML
 * builds on the game's own templates, then Author, then Lint, which finds the rule by name in
 * Rules and returns what the log holds. Line numbers are part of most expectations, so the line
 * breaks inside the authored YAML matter as much as its content. WithoutSubject and Indent only
 * reshape text, the one for comparing findings and the other for nesting YAML under an entry.
 */
using Tools;

namespace Tests;

/// <summary>
/// Each family of lint rules is shown content that breaks it, and must report it at its file and line; a rule that
/// silently stops firing fails here.
/// </summary>
public sealed class LintRuleTests : WorldTest
{
    const string Folder = "fixture";

    /// <summary>
    /// Attributes can carry only constants, so the theories name a rule by its key here; a key that
    /// is missing throws in Lint. The values are factories, so that each run gets a new rule and
    /// nothing gathered in one test reaches the next.
    /// </summary>
    static readonly Dictionary<string, Func<LintRule>> Rules = new()
    {
        ["menu names"] = () => new MenuNamesRule(),
        ["machine names"] = () => new MachineNamesRule(),
        ["scene names"] = () => new SceneNamesRule(),
        ["sound names"] = () => new SoundNamesRule(),
        ["music names"] = () => new MusicNamesRule(),
        ["tutorial names"] = () => new TutorialNamesRule(),
        ["text names"] = () => new TextNamesRule(),
        ["reachable states"] = () => new ReachableStatesRule(),
        ["unique names"] = () => new UniqueNamesRule(),
        ["table ids"] = () => new TableIdsRule(),
        ["touch collider"] = () => new TouchColliderRule(),
        ["projectile"] = () => new ProjectileRule(),
        ["tween menu"] = () => new TweenMenuRule(),
        ["tutorial end"] = () => new TutorialEndRule(),
        ["provider folder"] = () => new ObjProviderFolderRule(),
        ["sprite names"] = () => new SpriteNamesRule(),
        ["template names"] = () => new ObjectNamesRule(),
        ["tutorial texts"] = () => new TutorialTextsRule(),
        ["effect names"] = () => new EffectNamesRule(),
        ["back key"] = () => new BackKeyRule(),
        ["menu place"] = () => new MenuPlaceRule(),
        ["menu life"] = () => new MenuLifeRule(),
        ["menu manager"] = () => new MenuManagerRule(),
        ["free cards"] = () => new FreeCardsRule(),
    };

    [Theory]
    [InlineData("menu names", "{ show: nobody }", "there is no menu 'nobody'")]
    [InlineData("machine names", "{ push: nobody }", "there is no machine 'nobody'")]
    [InlineData("scene names", "{ load: nowhere }", "there is no scene 'nowhere'")]
    [InlineData("sound names", "{ sound: hush }", "there is no sound 'hush'")]
    [InlineData("music names", "{ music: hush }", "there is no music 'hush'")]
    [InlineData("tutorial names", "{ tutorial: nobody }", "there is no tutorial 'nobody'")]
    public void A_machine_that_names_what_is_not_there_is_reported_where_it_does(
        string rule, string action, string problem)
    {
        // With two dollar signs a single brace is plain YAML and a double one is filled in. The
        // action brings its own braces, so "{ show: nobody }" becomes "do: [{ show: nobody }]" on
        // the third line, which is the line expected below.
        Author($"{Folder}/flow.yaml", $$"""
            Machine:
              states:
                begin: { do: [{{action}}] }
            """);

        Assert.Equal([$"{Folder}/flow.yaml:3: {problem}"], Lint(rule));
    }

    /// <summary>
    /// In the first case GO leads from a to b, so only c is left over; a, the first state, is not
    /// reported though nothing leads to it. In the second, RESET leads to a from any state and b is
    /// left over. The other cases need a sound machine and put further parts on lines after it.
    /// </summary>
    [Theory]
    [InlineData("reachable states", "{ states: { a: { on: { GO: b } }, b: {}, c: {} } }", "nothing leads to the state 'c'")]
    [InlineData("reachable states", "{ any: { RESET: a }, states: { a: {}, b: {} } }", "nothing leads to the state 'b'")]
    [InlineData("text names", "{ states: { a: {} } }\nLocalizeLink: { key: [noSuchKey] }", "there is no text 'noSuchKey'")]
    [InlineData("effect names", "{ states: { a: {} } }\nEnemyDmgReact: {}\nEnemyPart: { _dmgReact: self, _aDestroy: self, _fEnter: noSuchEffect }", "there is no effect 'noSuchEffect'")]
    public void A_machine_or_a_label_that_leads_nowhere_is_reported(string rule, string machine, string problem)
    {
        Author($"{Folder}/flow.yaml", $"name: flow\nMachine: {machine}");

        // Exactly one finding is allowed, but its line is left open, as the cases break their
        // rules on different lines of the file.
        string finding = Assert.Single(Lint(rule));
        Assert.StartsWith($"{Folder}/flow.yaml:", finding);
        Assert.EndsWith(problem, finding);
    }

    [Theory]
    [InlineData("sprite names", "type: PrefZirkPackage, pointSprName: noSuchSprite", "there is no sprite 'noSuchSprite'")]
    [InlineData("template names", "type: Picture, template: noSuchTemplate", "there is no template 'noSuchTemplate'")]
    public void A_setting_that_names_what_is_not_there_is_reported_where_it_does(string rule, string entry, string problem)
    {
        // The entry stands on the second line, after "entries:", hence the 2 in the expected
        // finding.
        Author($"{Folder}/settings.yaml", $"entries:\n  - {{ name: setting, {entry} }}");

        Assert.Equal([$"{Folder}/settings.yaml:2: {problem}"], Lint(rule));
    }

    [Fact]
    public void A_setting_that_code_reaches_through_one_instance_is_there_once()
    {
        UseGameContent();
        Author("Pref/second.yaml", "type: PrefStandard");

        // The rule is given no entries and still finds both assets, so its count does not come
        // from the list passed to it. One of the two is the game's own, loaded by UseGameContent,
        // and the other is the one authored above. The error is about the folder as a whole and so
        // has no file or line.
        new Findings([]).Apply(new InstanceAssetsRule());

        Assert.Equal(["PrefStandard: 'Pref' holds 2 of these, and needs exactly one"], Log.TakeErrors());
    }

    [Fact]
    public void A_name_taken_twice_in_one_folder_is_reported_at_the_second()
    {
        Author($"{Folder}/first.yaml", "entries: [{ name: twin }]");
        Author($"{Folder}/second.yaml", "\nentries:\n  - { name: twin }\n  - { name: other }");

        Assert.Equal([$"{Folder}/second.yaml:3: 'twin' is already defined at {Folder}/first.yaml:1"], Lint("unique names"));
    }

    [Theory]
    [InlineData("touch collider", "UITouchCollider: { _mask: [UI] }", "it needs a collider on its own object, and not a trigger")]
    [InlineData("touch collider", "UITouchCollider: { _mask: [UI] }\nBoxCollider: { isTrigger: true }", "it needs a collider on its own object, and not a trigger")]
    [InlineData("touch collider", "layer: UI\nUITouchCollider: { _mask: [Enemy] }\nBoxCollider: {}", "its own layer is not in _mask")]
    [InlineData("projectile", "EnemyBullet: { _speed: 0 }", "it has no speed")]
    [InlineData("tutorial end", "TutorialEntity: { fsm: self }\nMachine: { states: { a: {} } }", "its machine never ends it, which leaves the back key dead")]
    [InlineData("provider folder", "type: ObjProvider", "providers are read only from 'Object/providers'")]
    public void A_part_that_cannot_work_is_reported_at_its_entry(string rule, string yaml, string problem)
    {
        Author($"{Folder}/part.yaml", $"\nentries:\n  - name: part\n{Indent(yaml)}");

        string[] findings = Lint(rule);
        // A case may break its rule in more than one way, so further findings are allowed, but
        // each must point at the entry's own line.
        Assert.All(findings, finding => Assert.StartsWith($"{Folder}/part.yaml:3: ", finding));
        Assert.Contains(findings, finding => finding.EndsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_id_taken_twice_is_reported_at_the_second_row()
    {
        Author($"{Folder}/rows.yaml", """
            entries:
              - { name: first, type: SampleFoodListModel, id: bread }
              - { name: second, type: SampleFoodListModel, id: broth }
              - { name: third, type: SampleFoodListModel, id: bread }
            """);

        Assert.Equal([$"{Folder}/rows.yaml:4: SampleFoodListModel 'third': the id 'bread' is already taken"], Lint("table ids"));
    }

    [Theory]
    [InlineData("useImage: true", "has no image to fade")]
    [InlineData("useText: true", "has no label to fade")]
    public void A_tween_menu_that_fades_what_its_target_lacks_is_reported(string fade, string problem)
    {
        // The authored menu uses screen and pace, which it does not define itself, so the game's
        // content has to be there before it. Its target, bare, has nothing but a name, and so
        // neither an image nor a label to fade.
        UseGameContent();
        Author($"{Folder}/menu.yaml", $$"""
            entries:
              - name: fading
                use: screen
                MenuWithTweenCommon: { menuTarget+: [{ use: pace, mainTarget: bare, {{fade}} }] }
                children: [{ name: bare }]
            """);

        Assert.Contains(Lint("tween menu"), finding => finding.StartsWith($"{Folder}/menu.yaml:2: ", StringComparison.Ordinal)
            && finding.EndsWith(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// The step always sets the text through textCode; only the label's key varies. Without a key
    /// there is one source for the text and nothing is reported, and with one there are two.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("key: lessonLine", true)]
    public void A_lesson_line_with_a_key_and_a_step_is_reported(string label, bool isReported)
    {
        UseGameContent();
        Author($"{Folder}/lesson.yaml", $$"""
            entries:
              - name: lesson
                use: screen
                with: { menu: TutorialMenu, back: none }
                MenuOptTutoAction: {}
                TuaRichTextMessage: { text: speech, textCode: lessonLine }
                children: [{ name: speech, use: text, with: { {{label}} } }]
            """);

        string[] findings = Lint("tutorial texts");

        Assert.Equal(isReported, findings.Any(finding => finding.StartsWith($"{Folder}/lesson.yaml:2: ", StringComparison.Ordinal)
            && finding.EndsWith("needs either a key or a step that sets it, and not both", StringComparison.Ordinal)));
        // The count rules out other findings too: none for the sound lesson, and no second one
        // beside the expected one for the other.
        Assert.Equal(isReported ? 1 : 0, findings.Length);
    }

    [Fact]
    public void A_tween_menu_without_a_target_is_reported()
    {
        Author($"{Folder}/menu.yaml", "entries:\n  - { name: open }\n  - { name: still, MenuWithTweenCommon: {} }");

        Assert.Contains(Lint("tween menu"), finding => finding.StartsWith($"{Folder}/menu.yaml:3: ", StringComparison.Ordinal)
            && finding.EndsWith("without a menuTarget it never finishes opening or closing", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty menu with an empty problem checks that the bare scene passes, so that a finding in
    /// another case comes from the menu added there. The scene already holds a menu named page,
    /// which is why adding one more makes 2, and its root names fixtureQuit as its quit menu, which
    /// is why a menu of that name may not stand in the scene.
    /// </summary>
    [Theory]
    [InlineData("menu place", "", "")]
    [InlineData("menu place", "{ name: shown, use: screen, active: true }", "'shown' must be authored inactive")]
    [InlineData("menu place", "{ name: page, use: screen }", "2 of its menus are named 'page'")]
    [InlineData("menu place", "{ name: quick, use: screen, MenuWithTweenCommon: { menuLifeType: Instant } }", "'quick' is Instant, so it belongs in a template and not in a scene")]
    [InlineData("menu life", "{ name: lasting, use: screen, MenuWithTweenCommon: { menuLifeType: CanvasLive } }", "a CanvasLive menu needs a UiCanvas of its own")]
    [InlineData("back key", "", "")]
    [InlineData("back key", "{ name: mute, use: screen, with: { back: own } }", "nothing on it has OnBackEvent; give it another 'back', or a MenuOptIgnoreBack")]
    [InlineData("back key", "{ name: deaf, use: screen, with: { back: none }, MenuOptIgnoreBack: {} }", "its OnBackEvent is never called, since its back control is NoBackEvent")]
    [InlineData("menu manager", "{ name: fixtureQuit, use: screen }", "'fixtureQuit' must be a template: in a scene it cannot be closed")]
    public void A_menu_out_of_place_is_reported_in_its_scene(string rule, string menu, string problem)
    {
        UseGameContent();
        Author($"{Folder}/scene.yaml", $$"""
            children:
              - use: uiRoot
                with: { quit: fixtureQuit }
                children:
                  - { name: page, use: screen, with: { back: none } }
                  {{(menu == "" ? "" : $"- {menu}")}}
            """);

        string[] findings = Lint(rule);

        if (problem == "") Assert.Empty(findings);
        else Assert.Equal([$"{Folder}/scene.yaml:1: {problem}"], findings.Select(WithoutSubject));
    }

    /// <summary>
    /// The addition stands beside the root and not in it. The empty case passes although exactly
    /// one active toast is needed, so the root brings one itself, and the toast added in the last
    /// case is one too many.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("- { name: quitter, BackToQuitGame: {} }", "a BackToQuitGame in its scene would answer the same key")]
    [InlineData("- { use: toast }", "its scene needs exactly one active toast")]
    public void A_scene_that_would_confuse_its_menu_manager_is_reported(string beside, string problem)
    {
        UseGameContent();
        Author($"{Folder}/scene.yaml", $$"""
            children:
              - use: uiRoot
                children: [{ name: page, use: screen, with: { back: none } }]
              {{beside}}
            """);

        string[] findings = Lint("menu manager");

        if (problem == "") Assert.Empty(findings);
        else Assert.Equal([$"{Folder}/scene.yaml:1: {problem}"], findings.Select(WithoutSubject));
    }

    /// <summary>
    /// The last case calls another method of the same class and is not reported, so the rule goes
    /// by the method and not by the class. The second shows that it also sees a click given to
    /// another widget.
    /// </summary>
    [Theory]
    [InlineData("button", "MenuInfinityUpgInventory.OnButtonTestAdd", true)]
    [InlineData("holdPrice", "MenuInfinityUpgInventory.OnButtonAdd", true)]
    [InlineData("button", "MenuInfinityUpgInventory.OnBackEvent", false)]
    public void A_button_that_gives_cards_away_is_reported(string widget, string click, bool isReported)
    {
        UseGameContent();
        Author($"{Folder}/cards.yaml", $$"""
            entries:
              - name: menuInfinityUpgInventory   # its lists name it
                use: /Menu/menuInfinityUpgInventory
                children: [{ name: free, use: {{widget}}, with: { click: {{click}} } }]
            """);

        string[] findings = Lint("free cards");

        // The finding names only the method, the part after the dot:
        // "MenuInfinityUpgInventory.OnButtonAdd" gives "OnButtonAdd". Its line is that of the
        // menu's entry, not that of the button two lines below.
        string problem = $"{Folder}/cards.yaml:2: {click.Split('.')[1]} gives cards away for nothing: it is for developers only";
        Assert.Equal(isReported ? [problem] : [], findings.Select(WithoutSubject));
    }

    // "file:line: Class on object: problem" becomes "file:line: problem".
    static string WithoutSubject(string finding)
    {
        // The limit of three keeps a problem whole that has a colon of its own, such as "must be a
        // template: in a scene it cannot be closed". The colon before the line number has no space
        // after it and so does not split. A finding without a subject comes back unchanged only if
        // its problem holds no colon and space.
        string[] parts = finding.Split(": ", 3);
        return parts.Length == 3 ? $"{parts[0]}: {parts[2]}" : finding;
    }

    static string Indent(string yaml) => string.Join('\n', yaml.Split('\n').Select(line => "    " + line));

    static string[] Lint(string rule)
    {
        // Only the fixture folder's entries are handed to the rule, so the game's content can be
        // loaded beside them without being judged itself. The files must be authored before this
        // call.
        var findings = new Findings([.. Library.Entries(Folder)]);
        findings.Apply(Rules[rule]());
        // A rule hands nothing back here: its findings are read from the log as errors, in the
        // form that the tests compare.
        return Log.TakeErrors();
    }
}
