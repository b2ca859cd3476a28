namespace Ringfall.Tools.Soaking;

/// <summary>A player who clicks and types at random, often faster than the screens can slide.</summary>
sealed class Monkey(GameDriver game, Random random)
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly Key[] WalkKeys = [Key.W, Key.A, Key.S, Key.D];
    static readonly Key[] MatchKeys = [Key.Space, Key.R, Key.E, Key.Q, Key.T, Key.M, Key.Tab, Key.Digit1, Key.Digit2, Key.Enter, Key.Right];
    static readonly string[] Words = ["12345", "0", "Sailor", " ", "<b>ñ😀</", "{0}", "'\"\\", new('W', 80)];
    static readonly float[] Pauses = [0, 0, 0.1f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 1, 1, 2, 8];

    readonly Dictionary<string, int> clicksByButton = [];

    /// <summary>One action in the menus.</summary>
    public void Browse()
    {
        Action act = random.Next(100) switch
        {
            < 68 => ClickAButton,
            < 74 => ClickAnywhere,
            < 80 => Drag,
            < 84 => Scroll,
            < 90 => () => Press(Key.Escape),
            < 95 => () => Press(Pick(AllKeys)),
            < 99 => () => game.Type(Pick(Words)),
            _ => LookAway,
        };
        act();
        game.Run(Pick(Pauses));
    }

    /// <summary>One try at getting out of a screen: by Escape, and where that does nothing, by its buttons.</summary>
    public void Retreat()
    {
        if (game.Buttons.Any(button => button.Shortcut == Key.Escape) && random.Next(4) > 0)
            Press(Key.Escape);
        else
            ClickAButton();
        game.Run(0.5f);
    }

    /// <summary>A second of the search, with a click somewhere on the map.</summary>
    public void ChooseLanding()
    {
        game.Click(Screen.Size / 4 + Anywhere() / 3);
        game.Run(1);
    }

    /// <summary>A second of running and shooting, and then a key or a button.</summary>
    public void Fight()
    {
        InputQueue.MouseMove(Anywhere());
        InputQueue.MouseDown(random.Next(8) == 0 ? MouseButton.Right : MouseButton.Left);
        game.Press(Pick(WalkKeys), seconds: 1);
        InputQueue.MouseUp(MouseButton.Left);
        InputQueue.MouseUp(MouseButton.Right);

        Action act = random.Next(20) switch
        {
            < 14 => () => Press(Pick(MatchKeys)),
            < 19 => ClickAButton,
            _ => LookAway,
        };
        act();
    }

    void ClickAButton()
    {
        Button[] buttons = [.. game.Buttons];
        if (buttons.Length == 0)
        {
            ClickAnywhere();
            return;
        }

        // Taking the less worn of two leads deeper into the screens than chance alone would.
        var (first, second) = (Pick(buttons), Pick(buttons));
        var button = ClicksOn(first) <= ClicksOn(second) ? first : second;
        clicksByButton[NameOf(button)] = ClicksOn(button) + 1;
        Log.Info($"[Monkey] clicks {NameOf(button)}");
        game.Click(button.Widget);
    }

    void ClickAnywhere()
    {
        var pixel = Anywhere();
        Log.Info($"[Monkey] clicks at {pixel}");
        game.Click(pixel);
    }

    void Press(Key key)
    {
        Log.Info($"[Monkey] presses {key}");
        game.Press(key);
    }

    void Drag()
    {
        InputQueue.MouseMove(Anywhere());
        InputQueue.MouseDown();
        game.Host.Step();
        InputQueue.MouseMove(Anywhere());
        game.Run(0.1f);
        InputQueue.MouseUp();
    }

    void Scroll()
    {
        InputQueue.MouseMove(Anywhere());
        InputQueue.Wheel(new Vector2(0, random.Next(-10, 11)));
    }

    void LookAway()
    {
        Application.SetFocus(false);
        game.Run(0.2f);
        Application.SetFocus(true);
    }

    int ClicksOn(Button button) => clicksByButton.GetValueOrDefault(NameOf(button));

    string NameOf(Button button) => $"{button.Node.Name} \"{button.GetInChildren<Label>()?.Text}\" in {Scene.Name} {game.State}";

    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
