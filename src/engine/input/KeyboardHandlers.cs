namespace Gemlace.Engine;

// The keyboard goes to the one component that is EventSystem.Focused.

/// <summary>Hears Enter while focused.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>Hears keys, their repeats and typed text while focused.</summary>
public interface ITextInputHandler
{
    void OnFocusChanged(bool focused);

    void OnKey(Key key);

    void OnText(string text);
}
