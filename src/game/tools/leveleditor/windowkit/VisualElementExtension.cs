/*
 * Extends nodes and components with chainable builders for labels, buttons, inputs, dropdowns and
 * sliders. The overloads named Add pick the control from the type of the value, and those without
 * a label forward to the labelled form. An input's builder takes a control from EditorControls,
 * gives it its starting value if there is one, and only then subscribes the caller's action, so
 * building a window triggers none of its actions. Number and Vector hold this sequence for numeric
 * and multi-part fields, Listen for toggles. The remaining methods adjust elements that exist
 * already.
 */
using System.Numerics;

namespace Core.UISolution;

/// <summary>
/// The builders with which every editor window and panel is written. Each makes one element, appends it as the
/// parent's last child and returns it; a value field starts at its value without telling anyone, and calls its action
/// (when one is given) with each new value the user enters. Names are applied only when not empty; no builder sets a
/// style class unless it says so.
/// </summary>
internal static class VisualElementExtension
{
    private const string NoLabel = "";

    public static Node AddEmpty(this Node parent, string? name = null)
    {
        var element = EditorElement.Create(ElementKind.Container, name);
        parent.With(element);
        return element;
    }

    public static Node InsertEmpty(this Node parent, int index, string? name = null)
    {
        var element = parent.AddEmpty(name);
        // The element is already appended here, so the count is at least 1 and the clamp's upper
        // bound cannot fall below 0. With three earlier children the count is 4: index 10 becomes
        // 3 and index -2 becomes 0.
        element.SiblingIndex = Math.Clamp(index, 0, parent.Children.Count - 1);
        return element;
    }

    /// <summary>Writes the plain texts under the element (labels and field captions, not buttons or inputs) at one size.</summary>
    public static void SetTextSize(this Node parent, float size)
    {
        foreach (var label in parent.GetAllInChildren<Label>())
        {
            // The match is by node name, so a label that has been renamed, as TabbedMenu.AddTab
            // does with its tabs, keeps its size.
            if (label.Node.Name is "label" or "caption")
                label.FontSize = size;
        }
    }

    public static void AddSeparator(this Node parent) => parent.AddEmpty("separator").WithClass("separator");

    public static Label AddLabel(this Node parent, string? value)
    {
        var label = EditorStyles.NewLabel(value);
        parent.With(label.Node);
        return label;
    }

    /// <summary>A picture that shows nothing until it has a sprite.</summary>
    public static Image AddImage(this Node parent, Sprite? sprite, string? name = null)
    {
        var node = EditorElement.Create(ElementKind.Image, name);
        var image = node.Add(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false, DrawsWithoutSprite = false });
        // The picture starts as a square of the toolbar's size; a caller who wants another size
        // sets it on the returned image's node.
        node.Sized(EditorStyles.ToolbarSize).Preferred(EditorStyles.ToolbarSize, EditorStyles.ToolbarSize);
        parent.With(node);
        return image;
    }

    public static KitButton AddButton(this Node parent, Action? onClick) => parent.AddButton(NoLabel, onClick);

    public static KitButton AddButton(this Node parent, string? label, Action? onClick)
    {
        var button = EditorStyles.NewButton(label);
        // With a null action the button has no listener from here, and the caller can still
        // subscribe to Clicked on the returned button.
        if (onClick is not null)
            button.Clicked += onClick;
        parent.With(button.Node);
        return button;
    }

    public static Toggle Add(this Node parent, bool value, Action<bool>? action) => parent.Add(NoLabel, value, action);

    public static Toggle Add(this Node parent, string? label, bool value, Action<bool>? action) =>
        Listen(EditorControls.Toggle<Toggle>(parent, label, value), action);

    public static RadioButton AddRadio(this Node parent, bool value, Action<bool>? action) => parent.AddRadio(NoLabel, value, action);

    /// <summary>
    /// Shares the toggle's path and differs in the component asked for and the round shape. The
    /// cast gives the caller back the RadioButton that was requested.
    /// </summary>
    public static RadioButton AddRadio(this Node parent, string? label, bool value, Action<bool>? action) =>
        (RadioButton)Listen(EditorControls.Toggle<RadioButton>(parent, label, value, round: true), action);

    public static TextField Add(this Node parent, string? value, Action<string>? action) => parent.Add(NoLabel, value, action);

    public static TextField Add(this Node parent, string? label, string? value, Action<string>? action)
    {
        var field = EditorControls.Text(parent, label, value ?? "");

        // Only the field's own, current text goes on.
        field.ValueChanged += text =>
        {
            // A listener that ran earlier may have rewritten the field during the same
            // notification: if it turned "ab" into "AB", the "ab" still being passed round no
            // longer equals the field's text and is dropped.
            if (text == field.Text)
                action?.Invoke(text);
        };
        return field;
    }

    public static IntegerField Add(this Node parent, int value, Action<int>? action) => parent.Add(NoLabel, value, action);

    /// <summary>
    /// The type of the value chooses the field: 5 lands here, 5f makes a FloatField and 5L a
    /// LongField. The factory only wraps the text box; Number does the rest.
    /// </summary>
    public static IntegerField Add(this Node parent, string? label, int value, Action<int>? action) =>
        Number(parent, label, value, action, static field => new IntegerField { Field = field });

    public static FloatField Add(this Node parent, float value, Action<float>? action) => parent.Add(NoLabel, value, action);

    public static FloatField Add(this Node parent, string? label, float value, Action<float>? action) =>
        Number(parent, label, value, action, static field => new FloatField { Field = field });

    public static LongField Add(this Node parent, long value, Action<long>? action) => parent.Add(NoLabel, value, action);

    public static LongField Add(this Node parent, string? label, long value, Action<long>? action) =>
        Number(parent, label, value, action, static field => new LongField { Field = field });

    public static Vector2Field Add(this Node parent, Vector2 value, Action<Vector2>? action) => parent.Add(NoLabel, value, action);

    /// <summary>
    /// The count passed to Vector is the number of boxes made and must match the components of the
    /// value, here 2.
    /// </summary>
    public static Vector2Field Add(this Node parent, string? label, Vector2 value, Action<Vector2>? action) =>
        Vector(parent, label, value, action, 2, static fields => new Vector2Field { Fields = fields });

    public static Vector2IntField Add(this Node parent, Vector2Int value, Action<Vector2Int>? action) => parent.Add(NoLabel, value, action);

    /// <summary>
    /// The boxes are the same FloatFields as for Vector2; turning their content into whole numbers
    /// is left to Vector2IntField.
    /// </summary>
    public static Vector2IntField Add(this Node parent, string? label, Vector2Int value, Action<Vector2Int>? action) =>
        Vector(parent, label, value, action, 2, static fields => new Vector2IntField { Fields = fields });

    public static Vector3Field Add(this Node parent, Vector3 value, Action<Vector3>? action) => parent.Add(NoLabel, value, action);

    public static Vector3Field Add(this Node parent, string? label, Vector3 value, Action<Vector3>? action) =>
        Vector(parent, label, value, action, 3, static fields => new Vector3Field { Fields = fields });

    public static Vector4Field Add(this Node parent, Vector4 value, Action<Vector4>? action) => parent.Add(NoLabel, value, action);

    public static Vector4Field Add(this Node parent, string? label, Vector4 value, Action<Vector4>? action) =>
        Vector(parent, label, value, action, 4, static fields => new Vector4Field { Fields = fields });

    public static RectField Add(this Node parent, Rect value, Action<Rect>? action) => parent.Add(NoLabel, value, action);

    public static RectField Add(this Node parent, string? label, Rect value, Action<Rect>? action) =>
        Vector(parent, label, value, action, 4, static fields => new RectField { Fields = fields });

    public static Dropdown Add(this Node parent, List<string> options, Action<int, string>? action) =>
        parent.Add(NoLabel, NoLabel, options, action);

    /// <summary>
    /// The single string is the current option and not a label, unlike in the overloads for text,
    /// numbers and toggles; a caption needs the four-argument form.
    /// </summary>
    public static Dropdown Add(this Node parent, string? current, List<string> options, Action<int, string>? action) =>
        parent.Add(NoLabel, current, options, action);

    /// <summary>A dropdown of the options, at the first option equal to <paramref name="current"/> (else the first).</summary>
    public static Dropdown Add(this Node parent, string? label, string? current, List<string> options, Action<int, string>? action)
    {
        // IndexOf gives -1 for an option that is not there, which Max lifts to 0. With options a,
        // b, c, a current of "c" gives 2 and "x" gives 0.
        var index = string.IsNullOrEmpty(current) ? 0 : Math.Max(0, options.IndexOf(current));
        var dropdown = EditorControls.Dropdown(parent, label);
        dropdown.SetOptions(options);
        // An empty list has no first option, so -1 is set instead of 0. The options go in before
        // this line because the index refers to them.
        dropdown.SetValueWithoutNotify(options.Count > 0 ? index : -1);
        dropdown.ValueChanged += (at, text) => action?.Invoke(at, text);
        return dropdown;
    }

    public static Dropdown AddDropdown(this Node parent, Action<int, string>? action) => parent.AddDropdown(NoLabel, action);

    /// <summary>A dropdown with no choices yet and nothing chosen; the caller fills the choices later.</summary>
    public static Dropdown AddDropdown(this Node parent, string? label, Action<int, string>? action)
    {
        var dropdown = EditorControls.Dropdown(parent, label);
        dropdown.ValueChanged += (at, text) => action?.Invoke(at, text);
        return dropdown;
    }

    /// <summary>
    /// Subscribes nothing, so the caller both fills the choices and listens to ValueChanged.
    /// </summary>
    public static Dropdown AddDropdown(this Node parent) => EditorControls.Dropdown(parent, null);

    public static Dropdown Add<T>(this Node parent, T value, Action<int, T>? action) where T : struct, Enum =>
        parent.Add(NoLabel, value, action);

    /// <summary>A dropdown of the enumeration's names in ascending order of value.</summary>
    public static Dropdown Add<T>(this Node parent, string? label, T value, Action<int, T>? action) where T : struct, Enum
    {
        // GetValues sorts by the unsigned bits, which puts negative members last; Order sorts by
        // the signed value. Members -1, 0 and 1 come as 0, 1, -1 and leave as -1, 0, 1.
        var names = Enum.GetValues<T>().Order().Select(static item => item.ToString()).ToList();
        var dropdown = EditorControls.Dropdown(parent, label);
        dropdown.SetOptions(names);
        // A value without a name of its own, such as a combination of flags, is not found among
        // the names and shows the first one.
        dropdown.SetValueWithoutNotify(Math.Max(0, names.IndexOf(value.ToString())));
        // The first argument is the position in the sorted list and not the member's number: with
        // members -1, 0 and 1, choosing the middle one passes 1 together with the member whose
        // value is 0. The member itself is recovered from its name.
        dropdown.ValueChanged += (at, text) => action?.Invoke(at, Enum.Parse<T>(text));
        return dropdown;
    }

    public static Slider Add(this Node parent, float value, float min, float max, Action<float>? action) =>
        parent.Add(NoLabel, value, min, max, action);

    public static Slider Add(this Node parent, string? label, float value, float min, float max, Action<float>? action)
    {
        var slider = EditorControls.Slider(parent, label, min, max, whole: false);
        // Written before the subscription below, so the starting value does not reach the action.
        slider.SetValueWithoutNotify(value);
        slider.ValueChanged += changed => action?.Invoke(changed);
        return slider;
    }

    public static Slider Add(this Node parent, int value, int min, int max, Action<int>? action) =>
        parent.Add(NoLabel, value, min, max, action);

    public static Slider Add(this Node parent, string? label, int value, int min, int max, Action<int>? action)
    {
        var slider = EditorControls.Slider(parent, label, min, max, whole: true);
        slider.SetValueWithoutNotify(value);
        // The slider reports a float even in whole steps, and a bare cast would cut 2.9999 down to
        // 2, where rounding first gives 3.
        slider.ValueChanged += changed => action?.Invoke((int)MathF.Round(changed));
        return slider;
    }

    public static Node SetName(this Node element, string? name)
    {
        // A null or empty name keeps the one the element has, which lets builders and callers pass
        // on an optional name unchecked.
        if (!string.IsNullOrEmpty(name))
            element.Name = name;
        return element;
    }

    /// <summary>
    /// Returns the component in its own type and not its node, so a chain can go on with that
    /// type's members.
    /// </summary>
    public static T SetName<T>(this T element, string? name) where T : Component
    {
        element.Node.SetName(name);
        return element;
    }

    public static Node AddToClassList(this Node element, params string[] classNames)
    {
        // A call without names passes an empty array and changes nothing; only an explicit null
        // array throws.
        ArgumentNullException.ThrowIfNull(classNames);
        foreach (var name in classNames)
            element.WithClass(name);
        return element;
    }

    public static T AddToClassList<T>(this T element, params string[] classNames) where T : Component
    {
        element.Node.AddToClassList(classNames);
        return element;
    }

    /// <summary>The inline display: shown when true, gone when false, whatever the classes say.</summary>
    public static void SetVisible(this Node element, bool state) => EditorElement.Of(element).Displayed = state;

    public static void SetVisible(this Component element, bool state) => element.Node.SetVisible(state);

    /// <summary>Keeps each coordinate within its bounds; the others who listen see only the corrected value.</summary>
    public static void SetRangeValidation(this Vector2IntField field, Vector2Int min, Vector2Int max) =>
        field.Correct = value => new Vector2Int(Math.Min(max.X, Math.Max(min.X, value.X)), Math.Min(max.Y, Math.Max(min.Y, value.Y)));

    /// <summary>Makes the wheel scroll the list by whole screens' worth of rows, as the editor's long lists want.</summary>
    public static void FixListViewScrollingBug(this VirtualListView listView)
    {
        // Sets a floor of three rows per wheel step and leaves a larger step alone: with rows 24
        // high, a step of 40 becomes 72 and one of 100 stays. Repeating the call adds nothing, but
        // the row height must be set beforehand.
        listView.Scroll.WheelStep = Math.Max(listView.Scroll.WheelStep, listView.ItemHeight * 3);
    }

    /// <summary>
    /// Generic so that the caller keeps the toggle's own type. The toggle arrives with its value
    /// already set, and a null action is passed over at each change.
    /// </summary>
    private static T Listen<T>(T toggle, Action<bool>? action) where T : Toggle
    {
        toggle.ValueChanged += value => action?.Invoke(value);
        return toggle;
    }

    private static TField Number<TField, TValue>(Node parent, string? label, TValue value, Action<TValue>? action, Func<TextField, TField> make)
        where TField : NumberField<TValue>
        where TValue : struct, System.Numerics.INumber<TValue>
    {
        var node = EditorControls.Field(label, "number-field");
        var text = EditorControls.NumberBox(node, 300);
        text.CharacterLimit = 1000;
        // The number component sits on the outer node that holds the caption and the box, so
        // hiding the returned field through SetVisible hides the whole row.
        var field = node.Add(make(text));
        field.SetValueWithoutNotify(value);
        field.ValueChanged += changed => action?.Invoke(changed);
        parent.With(node);
        return field;
    }

    /// <summary>
    /// Builds one row with a number box per component. Each FloatField lives on its own box's node,
    /// while the field made from them lives on the row and is the one returned.
    /// </summary>
    private static TField Vector<TField, TValue>(Node parent, string? label, TValue value, Action<TValue>? action, int parts,
        Func<IReadOnlyList<FloatField>, TField> make)
        where TField : FloatsField<TValue>
        where TValue : struct
    {
        var node = EditorControls.Field(label, "vector-field");
        var fields = new List<FloatField>();
        for (var i = 0; i < parts; i++)
        {
            var text = EditorControls.NumberBox(node, 180);
            fields.Add(text.Node.Add(new FloatField { Field = text }));
        }

        // The list must be complete before this call, since the field takes its boxes from it and
        // the next line writes the value through them.
        var field = node.Add(make(fields));
        field.SetValueWithoutNotify(value);
        // The action is subscribed to the combined field and not to the single boxes, so it
        // receives the whole value, for example a full Vector3 when one coordinate is edited.
        field.ValueChanged += changed => action?.Invoke(changed);
        parent.With(node);
        return field;
    }
}
