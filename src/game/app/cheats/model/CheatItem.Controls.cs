namespace Core.Cheats;

internal abstract partial class CheatItem
{
    internal sealed class Button(string label, Func<CheatAction> executor) : CheatItem("Button")
    {
        /// <summary>A button that always gives the same answer.</summary>
        public Button(string label, Action executor, CheatAction answer = CheatAction.None) : this(label, () =>
        {
            executor();
            return answer;
        })
        {
        }

        public string Label
        {
            get;
            set => Change(ref field, value, OnLabelChange);
        } = label;

        public Action? OnLabelChange { get; set; }

        public override CheatAction Execute(object? data) => executor();
    }

    /// <summary>The handler is given the wanted value and answers the one that holds.</summary>
    internal sealed class Checkbox(string label, bool value, Func<bool, bool> handler) : CheatItem("Checkbox")
    {
        public string Label => label;

        public bool Value { get; private set; } = value;

        public override CheatAction Execute(object? data)
        {
            Value = handler((bool)data!);
            return CheatAction.None;
        }
    }

    /// <summary>The handler is given the chosen option and answers the value to show.</summary>
    internal sealed class Dropdown(string value, IEnumerable<string> options, Func<string, string> handler) : CheatItem("Dropdown")
    {
        public string Value { get; set; } = value;

        public IReadOnlyList<string> Options { get; private set; } = [.. options];

        public Func<string, string> Handler => handler;

        public Action? Updated { get; set; }

        public void UpdateOptions(IEnumerable<string> newOptions)
        {
            Options = [.. newOptions];
            if (!Options.Contains(Value))
                Value = Options.Count > 0 ? Options[0] : "";
            ForceUpdate();
        }

        public void ForceUpdate() => Updated?.Invoke();

        public override CheatAction Execute(object? data)
        {
            Value = Handler(Options[(int)data!]);
            return CheatAction.None;
        }
    }

    /// <summary>A number. The handler is given the proposed value and answers the one that holds.</summary>
    internal abstract class Increment<T>(string prefab, T value, Func<T, T> handler, T[]? steps) : CheatItem(prefab)
    {
        public T Value
        {
            get;
            set => Change(ref field, value, OnValueChange);
        } = value;

        public Func<T, T> Handler => handler;

        public T[] Steps => steps ?? [];

        public CheatAction Action { get; set; }

        public Action? OnValueChange { get; set; }

        public override CheatAction Execute(object? data)
        {
            Value = Handler((T)data!);
            return Action;
        }
    }

    internal sealed class IncrementInt(int value, Func<int, int> handler, params int[]? steps)
        : Increment<int>("IncrementInt", value, handler, steps);

    internal sealed class IncrementFloat(float value, Func<float, float> handler, params float[]? steps)
        : Increment<float>("IncrementFloat", value, handler, steps);

    /// <summary>The handler is given the entered text and answers what to do and the text to show.</summary>
    internal sealed class Input(string value, Func<string, (CheatAction Action, string Text)> handler) : CheatItem("Input")
    {
        /// <summary>Setting it does not tell the view; see <see cref="ForceRefresh"/>.</summary>
        public string Value { get; set; } = value;

        public Action? OnValueChange { get; set; }

        public void ForceRefresh() => OnValueChange?.Invoke();

        public override CheatAction Execute(object? data)
        {
            (var answer, Value) = handler((string)data!);
            return answer;
        }
    }

    /// <summary>A read-out.</summary>
    internal sealed class Text(string value) : CheatItem("Text")
    {
        public string Value
        {
            get;
            set => Change(ref field, value, OnValueChange);
        } = value;

        public Action? OnValueChange { get; set; }

        public override CheatAction Execute(object? data) => CheatAction.None;
    }
}
