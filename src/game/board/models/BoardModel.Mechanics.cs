using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.Models;

// The mechanics that live on the board.
internal sealed partial class BoardModel
{
    private readonly List<IMechanicModel> _mechanics = [];
    private readonly HashSet<MechanicType> _usedMechanicTypes = [];

    public IReadOnlyList<IMechanicModel> Mechanics => _mechanics;

    /// <summary>Every kind of mechanic that has been live in this run.</summary>
    public IReadOnlyCollection<MechanicType> UsedMechanicTypes => _usedMechanicTypes;

    [Inject]
    private Container Instantiator { get; set; } = null!;

    /// <summary>Adds a mechanic that the level file does not list; its index follows those that it does.</summary>
    public IMechanicModel AddMechanic(IMechanicConfig config)
    {
        var index = _mechanics.Select(mechanic => mechanic.Index + 1).Append(Config.Mechanics.Count).Max();
        return StartMechanic(index, config);
    }

    public void RemoveMechanic(IMechanicModel mechanic)
    {
        mechanic.Destroy();
        _mechanics.Remove(mechanic);
    }

    /// <summary>Keeps a one-off mechanic from coming back when the level is played again.</summary>
    public void CompleteMechanic(IMechanicModel mechanic) => _levelRecord?.SetMechanicCompleted(mechanic.Index);

    public void Release()
    {
        foreach (var mechanic in _mechanics)
            mechanic.Destroy();
    }

    [Inject]
    private void SetupMechanics()
    {
        foreach (var (index, config) in Config.Mechanics.Index())
        {
            if (!IsSpent(index, config))
                StartMechanic(index, config);
        }
    }

    private bool IsSpent(int index, IMechanicConfig config) =>
        config.ModelType.IsAssignableTo(typeof(IOneOffMechanicModel)) && _levelRecord?.IsMechanicCompleted(index) == true;

    private IMechanicModel StartMechanic(int index, IMechanicConfig config)
    {
        var mechanic = CreateMechanic(index, config);
        mechanic.Initialize();
        RegisterMechanic(mechanic);
        return mechanic;
    }

    private IMechanicModel CreateMechanic(int index, IMechanicConfig config) =>
        Instantiator.Instantiate(config.ModelType, index, config, this) as IMechanicModel
        ?? throw new InvalidOperationException($"Can't instantiate mechanic model {config.ModelType} for {config.MechanicType}");

    private void RegisterMechanic(IMechanicModel mechanic)
    {
        _mechanics.Add(mechanic);
        _usedMechanicTypes.Add(mechanic.MechanicType);
    }
}
