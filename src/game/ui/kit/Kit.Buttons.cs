namespace Core.UI;

// Things to press. Each answers hover and press, and sounds.
internal static partial class Kit
{
    public const float ButtonWidth = 480;
    public const float ButtonHeight = 170;

    public static KitButton Button(LocalizationText text = default, Tone? tone = null, float width = ButtonWidth, float height = ButtonHeight)
    {
        tone ??= Tone.Go;
        var label = Text(text, MathF.Round(height * 0.49f), tone.Lettering);
        var content = new Node("Content", label).Stretch(height * 0.16f, 6, height * 0.16f, 12).AsRow(height * 0.08f);
        var face = new Node("Face", content).Stretch().Add(new Slab { Tone = tone, Radius = height * 0.31f, RaycastTarget = false });
        var button = new KitButton { Face = face, Content = content, Caption = label.Localized(), Tone = tone };
        return MakePressable(new Node(text.IsValid ? text.Key : "Button").Sized(width, height), face, button);
    }

    /// <summary>A button with a picture before its caption.</summary>
    public static KitButton Button(Sprite icon, LocalizationText text, Tone? tone = null, float width = ButtonWidth, float height = ButtonHeight)
    {
        var button = Button(text, tone, width, height);
        var picture = Icon(icon, height * 0.6f).Named("Icon").Node;
        picture.SetParent(button.Content);
        picture.SiblingIndex = 0;
        return button;
    }

    /// <summary>Gold, with the film icon: what is had for watching an ad.</summary>
    public static KitButton AdButton(LocalizationText text = default, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(Icons.Ad, text, Tone.Gold, width, height).Named("Ad button");

    /// <summary>Gold, with a coin; the view writes the price into its label.</summary>
    public static KitButton PriceButton(float width = ButtonWidth, float height = ButtonHeight) =>
        Button(Icons.Coin, default, Tone.Gold, width, height).Named("Price button");

    /// <summary>A square button with a white glyph. The name is how journeys find it.</summary>
    public static KitButton IconButton(string name, Sprite icon, Tone? tone = null, float size = 136, bool round = false)
    {
        var button = Button(default, tone ?? Tone.Neutral, size, size * 0.96f).Named(name);
        button.Content.SetActive(false);
        button.Face.With(Icon(icon, size * 0.7f).Named("Icon"));
        button.Face.Depth = size * 0.08f;
        if (round)
            button.Face.Radius = size;
        return button;
    }

    public static KitButton CloseButton() => IconButton("Close", Icons.Close, Tone.Stop, 130, round: true);

    public static KitButton InfoButton(float size = 96) => IconButton("Info", Icons.Info, Tone.Neutral, size, round: true);

    /// <summary>Makes any look a button: a card, a tile, a picture. The button takes the look's size.</summary>
    public static Button Pressable(string name, Node look) => MakePressable(new Node(name).Sized(look.Width, look.Height), look, new Button());

    /// <summary>Makes a look a switch that each tap turns on or off.</summary>
    public static Toggle Switch(string name, Node look) => MakePressable(new Node(name).Sized(look.Width, look.Height), look, new Toggle());

    /// <summary>Gives the button the states of <see cref="ButtonMode"/>.</summary>
    public static StateViewContainer WithModes(this KitButton button)
    {
        button.Node.Add(new StateViewTone { Default = Tone.Go, [nameof(ButtonMode.Negative)] = Tone.Stop });
        button.Node.Add(new StateViewInteractable { Default = true, [nameof(ButtonMode.Disabled)] = false });
        return button.Node.WithStates(Enum.GetNames<ButtonMode>());
    }

    /// <summary>Shows a literal caption, such as a price.</summary>
    public static KitButton Saying(this KitButton button, string text)
    {
        button.Caption.UpdateText(text);
        return button;
    }

    /// <summary>Makes the button pulse, to invite the click.</summary>
    public static T Breathing<T>(this T button) where T : Button
    {
        button.Node.Require<ButtonAnimator>().Breathing = true;
        return button;
    }

    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }

    /// <summary>A sliding switch with the states "On" and "Off". The view sets them, and hears the node's button.</summary>
    public static StateViewContainer Switch(string name)
    {
        var track = Shape(Color.White, 220, 108, 54);
        var knob = Card(Tone.Cream, 96, 88, 48);
        knob.Depth = 6;
        track.Node.Add(new StateViewGraphicColor { Default = Tone.Muted.Bottom, ["On"] = Tone.Go.Bottom });
        knob.Node.Add(new StateTransitionTransform { Default = KnobAt(-54), ["On"] = KnobAt(54) });
        return Pressable(name, track.With(knob)).Node.WithStates("Off", "On");

        static StateTransitionTransformData KnobAt(float x) => new(0.12f) { LocalPosition = new Vector2(x, 4) };
    }

    /// <summary>One of a row of tabs, lit in the state "active" and dull in "inactive".</summary>
    public static StateViewContainer Tab(LocalizationText text, float width = 420)
    {
        var button = Button(text, Tone.Plum, width, 130);
        button.Node.Add(new StateViewTone { Default = Tone.Plum, ["active"] = Tone.Gold });
        return button.Node.WithStates("inactive", "active");
    }

    // The root keeps still and takes the pointer, so the edge of a shrinking button still clicks and callers may animate it.
    private static T MakePressable<T>(Node root, Node look, T button) where T : Button
    {
        const string state = nameof(ControlState);
        var body = new Node("Body", look.Stretch()).Stretch();
        var pulse = new Node("Pulse", body).Stretch();
        root.With(pulse).Add<Graphic>();

        var animator = pulse.Add<Animator>()
            .State("Hovered", Hold(1.04f))
            .State("Pressed", Hold(0.93f))
            .On("Released", new Clip(0.18f).Scale(body, [0.93f, 1.06f, 1]), then: "Idle")
            .Transition("Idle", "Hovered", [When.Int(state, (int)ControlState.Hovered)], blend: 0.08f)
            .Transition("Hovered", "Idle", [When.Int(state, value => value != (int)ControlState.Hovered)], blend: 0.08f)
            .Transition("Idle", "Pressed", [When.Int(state, (int)ControlState.Pressed)], blend: 0.05f)
            .Transition("Pressed", "Idle", [When.Int(state, value => value != (int)ControlState.Pressed)], blend: 0.08f)
            .Switch("Breathing", Motion.Breathe(pulse));
        animator.UsesUnscaledTime = true;

        root.Add(button);
        root.Add(new ButtonAnimator { _button = button, _animator = animator, _soundDown = Sounds.ButtonDown, _soundUp = Sounds.ButtonUp });
        return button;

        Clip Hold(float scale) => new Clip(0.01f).Scale(body, scale, scale);
    }
}
