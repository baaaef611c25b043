/*
 * Names the simple and the complex slot in the method instead of in a ContractType argument.
 * Nearly all of it forwards to the general methods, so their rules hold here too, such as a null
 * from a restore that fails. The reward timers and the simple state are different: they write
 * straight to fields of the stored contract.
 */
namespace Oreholm.Game.Contracts;

// The same record, for a caller that means one slot in particular.
public sealed partial class ContractsProgress
{
    public void SaveSimpleContract(ContractPreset contract) => SaveContract(ContractType.Simple, contract);
    public void SaveComplexContract(ContractPreset contract) => SaveContract(ContractType.Complex, contract);

    public ContractPreset? RestoreSimpleContract() => RestoreContract(ContractType.Simple);
    public ContractPreset? RestoreComplexContract() => RestoreContract(ContractType.Complex);

    public DateTime GetSimpleContractStartTimer() => GetStartTimer(ContractType.Simple);
    public DateTime GetComplexContractStartTimer() => GetStartTimer(ContractType.Complex);

    public DateTime GetSimpleContractRewardTimer() => GetRewardTimer(ContractType.Simple);
    public DateTime GetComplexContractRewardTimer() => GetRewardTimer(ContractType.Complex);

    public DateTime GetSimpleContractLastTimer() => GetLastTimer(ContractType.Simple);
    public DateTime GetComplexContractLastTimer() => GetLastTimer(ContractType.Complex);

    public void SetSimpleContractLastTimer(DateTime date) => SetLastTimer(ContractType.Simple, date);
    public void SetComplexContractLastTimer(DateTime date) => SetLastTimer(ContractType.Complex, date);

    /// <summary>
    /// An id that is already listed is not added again, and neither is ContractPreset.GeneratedId
    /// in this slot.
    /// </summary>
    public void AddFinishedSimpleContract(int id) => AddFinished(ContractType.Simple, id);
    public void AddFinishedComplexContract(int id) => AddFinished(ContractType.Complex, id);

    public bool IsFinishedSimpleContract(int id) => IsFinished(ContractType.Simple, id);
    public bool IsFinishedComplexContract(int id) => IsFinished(ContractType.Complex, id);

    // These two wait for the next save.
    public void SetSimpleContractRewardTimer(DateTime date) => simpleContract.rewardTimer = StoredDate.Write(date);
    /// <summary>
    /// SaveContract replaces the slot's whole stored contract, so a date set here is lost if that
    /// runs afterwards with an older RewardDateTime.
    /// </summary>
    public void SetComplexContractRewardTimer(DateTime date) => complexContract.rewardTimer = StoredDate.Write(date);

    /// <summary>
    /// This reaches the stored copy alone. A ContractPreset that was restored or saved earlier is a
    /// separate object and keeps its own ContractState.
    /// </summary>
    public void SetSimpleContractState(ContractState state) => Change(ref simpleContract.state, state);
}
