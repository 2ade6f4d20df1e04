/*
 * Turns cheat items into on-screen controls and ties the two together in both directions. Build
 * puts a title above a body chosen by the item's kind, and containers and groups come back through
 * Build for their children. Input runs from a control through Execute to the item, whose answer
 * goes to the answered callback; changes run back through callbacks that the views set on their
 * items. Except for a group's event those are single slots, so the view built last hears the item.
 */
using System.Globalization;
using System.Numerics;
using static Core.Cheats.CheatControls;

namespace Core.Cheats;

/// <summary>Builds the view of a cheat item and keeps it in step with the item.</summary>
/// <param name="answered">Hears what each executed item answers.</param>
internal sealed class CheatViews(Action<CheatAction> answered)
{
    private const int MostInARow = 6;
    private const float StepWidth = 130;

    public Node Build(CheatItem item, float width)
    {
        var title = Text(item.Title, width, Palette.Sunlight);
        item.OnTitleChange = ShowTitle;
        ShowTitle();
        return Column(title, Body(item, width));

        void ShowTitle()
        {
            title.Text = item.Title;
            title.Node.SetActive(!string.IsNullOrEmpty(item.Title));
        }
    }

    /// <summary>
    /// A kind without a case here shows its prefab name as plain text.
    /// </summary>
    private Node Body(CheatItem item, float width) => item switch
    {
        CheatItem.Button button => Press(button, width),
        CheatItem.Checkbox checkbox => Check(checkbox, width),
        CheatItem.Dropdown dropdown => Choose(dropdown, width),
        CheatItem.Increment<int> number => Count(number, width),
        CheatItem.Increment<float> number => Count(number, width),
        CheatItem.Input input => Type(input, width),
        CheatItem.Text text => ReadOut(text, width),
        CheatItem.Container container => Live(() => Stack(container.Cheats, width), refresh => container.Updated = refresh),
        CheatItem.Group group => Live(
            () => group is CheatItem.GroupH ? Spread(group.Cheats, width) : Stack(group.Cheats, width),
            refresh => group.OnUpdated += refresh,
            refresh => group.OnUpdated -= refresh),
        _ => Text(item.Prefab, width).Node,
    };

    /// <summary>
    /// Calls rows again at each refresh, so the column shows the children the item has by then. A
    /// group's event would otherwise hold on to the refresh of a destroyed column, so groups pass
    /// an unsubscribe; a container's slot is simply overwritten by its next view.
    /// </summary>
    private static Node Live(Func<IEnumerable<Node>> rows, Action<Action> subscribe, Action<Action>? unsubscribe = null)
    {
        var column = Column([.. rows()]);
        subscribe(Refresh);
        column.DestroyToken.Register(() => unsubscribe?.Invoke(Refresh));
        return column;

        void Refresh()
        {
            // A container's slot keeps this callback after its column is destroyed, so an update
            // can still arrive.
            if (column.IsAlive())
                Fill(column, rows());
        }
    }

    private static Node ReadOut(CheatItem.Text text, float width)
    {
        var label = Text(text.Value, width);
        text.OnValueChange = () => label.Text = text.Value;
        return label.Node;
    }

    private IEnumerable<Node> Stack(IEnumerable<CheatItem> items, float width) => items.Select(item => Build(item, width));

    /// <summary>
    /// Eight items make a row of six and a row of two, and each row divides the width by its own
    /// count.
    /// </summary>
    private IEnumerable<Node> Spread(IEnumerable<CheatItem> items, float width) =>
        items.Chunk(MostInARow).Select(cells => Row([.. Stack(cells, Share(width, cells.Length))]));

    private Node Press(CheatItem.Button button, float width)
    {
        var label = Button(button.Label, width, Tone.Neutral, () => Execute(button, null));
        button.OnLabelChange = () => label.Text = button.Label;
        return label.Node.Parent!;
    }

    private Node Check(CheatItem.Checkbox checkbox, float width)
    {
        var tick = Kit.Icon(Icons.Check, 60);
        tick.Node.SetActive(checkbox.Value);
        var label = Button(checkbox.Label, width, Tone.Plum, () =>
        {
            // The handler may refuse the change, so the tick is then set from the value that
            // holds.
            Execute(checkbox, !checkbox.Value);
            tick.Node.SetActive(checkbox.Value);
        });
        label.Aligned(Anchor.MiddleLeft).Stretch(RowHeight + Gap, 2, 14, 2);
        return label.Node.Parent!.With(Kit.Shape(Palette.Night, 68, 68, 14).At(Anchor.MiddleLeft, 16).With(tick));
    }

    private Node Choose(CheatItem.Dropdown dropdown, float width)
    {
        var options = Column().Inactive();
        var label = Button(dropdown.Value, width, Tone.Plum, () =>
        {
            // The options are built afresh at each opening, so their indices match the current
            // Options.
            options.SetActive(!options.ActiveSelf);
            Fill(options, options.ActiveSelf ? dropdown.Options.Select(Option) : []);
        });
        dropdown.Updated = () =>
        {
            label.Text = dropdown.Value;
            options.SetActive(false);
        };
        return Column(label.Node.Parent!.With(Kit.Icon(Icons.Down, 52).At(Anchor.MiddleRight, -20)), options);

        Node Option(string text, int index) => Button(text, width, Tone.Muted, () =>
        {
            // Execute sets Value without a notification, so the forced update has to follow: it
            // shows the value and closes the list.
            Execute(dropdown, index);
            dropdown.ForceUpdate();
        }).Node.Parent!;
    }

    private Node Count<T>(CheatItem.Increment<T> number, float width) where T : INumber<T>
    {
        // Leaves distinct positive sizes in rising order: 10, 0, -1, 1 becomes 1, 10. With no
        // usable step it is 1.
        var steps = number.Steps.Where(step => !T.IsZero(step)).Select(T.Abs).Distinct().Order().DefaultIfEmpty(T.One).ToArray();
        // Two steps need four buttons, so the width is shared by six, which leaves room for the
        // field.
        var stepWidth = Math.Min(StepWidth, Share(width, 2 * steps.Length + 2));
        var field = Field(number.Title ?? "Number", Format(number.Value), width - 2 * steps.Length * (stepWidth + Gap));
        number.OnValueChange = () => field.SetTextWithoutNotify(Format(number.Value));
        field.EditEnded += text =>
        {
            if (T.TryParse(text, CultureInfo.InvariantCulture, out var value) && value != number.Value)
                Execute(number, value);
            // Value notifies only when it changes, so text that was refused or did not parse would
            // otherwise stay in the field.
            field.SetTextWithoutNotify(Format(number.Value));
        };
        // Largest first, so steps 1 and 10 read -10, -1, field, +1, +10.
        var down = steps.Reverse().Select(step => Step("-", step, -step));
        var up = steps.Select(step => Step("+", step, step));
        return Row([.. down, field.Node, .. up]);

        static string Format(T value) => value.ToString(null, CultureInfo.InvariantCulture);

        Node Step(string sign, T size, T change) =>
            Button(sign + Format(size), stepWidth, Tone.Neutral, () => Execute(number, number.Value + change)).Node.Parent!;
    }

    private Node Type(CheatItem.Input input, float width)
    {
        var field = Field(input.Title ?? "Input", input.Value, width - StepWidth - Gap);
        input.OnValueChange = () => field.SetTextWithoutNotify(input.Value);
        field.Submitted += _ => Submit();
        return Row(field, Button("OK", StepWidth, Tone.Go, Submit).Node.Parent!);

        void Submit()
        {
            // Stores the handler's text without telling the view, hence the refresh after it.
            Execute(input, field.Text);
            input.ForceRefresh();
        }
    }

    private void Execute(CheatItem item, object? data) => answered(item.Execute(data));
}
