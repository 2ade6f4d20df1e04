namespace Core.Charges;

/// <summary>Carries out some kinds of charges. Every implementing class is bound without being listed.</summary>
internal interface IChargeProcessor
{
    void Process(List<Charge> charges);
}
