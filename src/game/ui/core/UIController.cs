using System.Diagnostics.CodeAnalysis;

namespace Core.UI;

/// <summary>Puts views on screen for models, follows each through its four points and returns it to the pool.</summary>
internal abstract class UIController<TModel> : IGameStateContainer where TModel : UIModel
{
    private readonly List<Entry> _components = [];
    private readonly HashSet<TModel> _pendingModels = [];

    [Inject]
    protected IUIManager UIManager { get; private set; } = null!;

    /// <summary>Returns at once. The template's view must be bound to exactly <typeparamref name="T"/>.</summary>
    public virtual IUILifecycle Show<T>(T model) where T : TModel
    {
        DiContext.Inject(model);
        ShowInternal(model).Forget();
        return model;
    }

    /// <summary>Hides the newest view of exactly this class.</summary>
    public void Hide<T>() where T : class, IUIComponent
    {
        if (TryGet<T>(out var component))
            component.Hide().Forget();
    }

    /// <summary>Does nothing while the model's view is still being made.</summary>
    public virtual void Hide(TModel? model)
    {
        if (TryGet(model, out var component))
            component.Hide().Forget();
    }

    /// <summary>Hides every view that has not begun to hide, newest first.</summary>
    public void HideAll()
    {
        foreach (var entry in Enumerable.Reverse(_components.ToList()).Where(entry => !entry.Model.HideInitiationSource.IsCompleted))
            entry.View.Hide().Forget();
    }

    public bool TryGet(TModel? model, [NotNullWhen(true)] out IUIComponent? component) =>
        (component = _components.Find(entry => entry.Model == model)?.View) is not null;

    /// <summary>The newest view of exactly this class.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class, IUIComponent =>
        (component = _components.FindLast(entry => entry.View.GetType() == typeof(T))?.View as T) is not null;

    public bool IsPendingModel<T>() where T : TModel => _pendingModels.Any(model => model.GetType() == typeof(T));

    public bool IsPendingModel<T>(Func<T, bool> predicate) where T : TModel => _pendingModels.OfType<T>().Any(predicate);

    /// <param name="type">The class name of a model. The queries below take that of a view.</param>
    public bool IsPendingModel(string type) => _pendingModels.Any(model => model.GetType().Name == type);

    public bool IsShowInitiated(string type) => HasReached(type, model => model.ShowInitiationSource);

    public bool IsShowCompleted(string type) => HasReached(type, model => model.ShowCompletionSource);

    public bool IsHideInitiated(string type) => HasReached(type, model => model.HideInitiationSource);

    public bool IsHideCompleted(string type) => HasReached(type, model => model.HideCompletionSource);

    /// <summary>Whether the newest view is of this class and fully open.</summary>
    public bool IsLastActiveComponent(string type) =>
        _components is [.., var last] && last.Is(type) && IsShowCompleted(type) && !IsHideInitiated(type);

    /// <summary>Whether the newest view is of this class and has not begun to hide.</summary>
    public bool IsLastComponent(string type) =>
        _components is [.., var last] && last.Is(type) && !Succeeded(last.Model.HideInitiationSource);

    public bool AnyActiveComponent() => ActiveComponentsCount() > 0;

    /// <summary>Whether a view is being made, or has been made and is still opening.</summary>
    public bool IsAnyOpening() => _pendingModels.Count > 0 || _components.Exists(static entry => !entry.Model.ShowCompletionSource.IsCompleted);

    /// <summary>Whether a view has begun to go away and has not yet gone.</summary>
    public bool IsAnyClosing() => _components.Exists(static entry => entry.Model.HideInitiationSource.IsCompleted && !entry.Model.HideCompletionSource.IsCompleted);

    public int ActiveComponentsCount() => _pendingModels.Count + _components.Count(entry => !entry.Model.HideCompletionSource.IsCompleted);

    void IGameStateContainer.Clear() => _components.Clear();

    protected virtual async Task ShowInternal<T>(T model) where T : TModel
    {
        _pendingModels.Add(model);

        // Waiters resume in order. Asking now has the view announced and pooled before the action queue moves on.
        var hidden = model.HideCompletion;
        var view = await UIManager.CreateUI<UIComponent<T>>(model.Prefab, model.Layer, model.CancellationToken);
        if (!view.IsAlive())
        {
            _pendingModels.Remove(model);
            model.Destroy();
            return;
        }

        await view.Initialize(model);
        Observe(model, view, hidden).Forget();
        if (!model.CancellationToken.IsCancellationRequested)
            await view.Show();
    }

    /// <summary>The view is made and initialised, and is about to show.</summary>
    protected virtual void ObserveInitiation<T>(T model, IUIComponent component) where T : TModel { }

    /// <summary>The view is about to go back to the pool, whether it has hidden or its model was destroyed.</summary>
    protected virtual void ObserveCompletion<T>(T model, IUIComponent component) where T : TModel { }

    protected virtual void ShowInitiation<T>(T model, IUIComponent component) where T : TModel { }

    protected virtual void ShowCompletion<T>(T model, IUIComponent component) where T : TModel { }

    protected virtual void HideInitiation<T>(T model, IUIComponent component) where T : TModel { }

    protected virtual void HideCompletion<T>(T model, IUIComponent component) where T : TModel { }

    // A source makes a task for each waiter, so an open one is not asked for it.
    private static bool Succeeded(CompletionSource point) => point.IsCompleted && point.NewWaiter().IsCompletedSuccessfully;

    private bool HasReached(string type, Func<TModel, CompletionSource> point) =>
        _components.Exists(entry => entry.Is(type) && Succeeded(point(entry.Model)));

    private async Task Observe<T>(T model, UIComponent<T> view, Task hidden) where T : TModel
    {
        var entry = new Entry(model, view);
        try
        {
            _components.Add(entry);
            _pendingModels.Remove(model);
            ObserveInitiation(model, view);
            await model.ShowInitiation;
            ShowInitiation(model, view);
            await model.ShowCompletion;
            ShowCompletion(model, view);
            await model.HideInitiation;
            HideInitiation(model, view);
            await hidden;
            HideCompletion(model, view);
        }
        catch (Exception) when (model.ShowCompletion.IsFaulted || hidden.IsFaulted)
        {
            // The view has logged it.
        }
        finally
        {
            ObserveCompletion(model, view);
            _components.Remove(entry);
            UIManager.RemoveUI(view);
        }
    }

    private sealed record Entry(TModel Model, IUIComponent View)
    {
        public bool Is(string type) => View.GetType().Name == type;
    }
}
