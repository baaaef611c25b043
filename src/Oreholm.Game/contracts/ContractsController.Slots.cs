/*
 * Gives callers a separate method for each slot, so that a button or an event can be bound to one
 * without naming it by an argument. The calls hold no state or rules of their own and pass
 * straight to the Simple or Complex slot. The cards bind the take, receive and skip methods, while
 * the controller itself calls the goal checks and the timers.
 */
namespace Oreholm.Game.Contracts;

// What can be asked of each of the two slots.
public sealed partial class ContractsController
{
    public ContractPreset? CurrentSimpleContract => Simple.Contract;
    public ContractPreset? CurrentComplexContract => Complex.Contract;
    public int SimpleContractDelay => Simple.Delay;
    public int ComplexContractDelay => Complex.Delay;

    public ContractPreset GenerateNextSimple(bool reusable) => Simple.GenerateNext(reusable);
    public ContractPreset GenerateNextComplex(bool reusable) => Complex.GenerateNext(reusable);

    public void NextSimpleContract(bool isReusable) => Simple.Next(isReusable);
    public void NextComplexContract(bool isReusable) => Complex.Next(isReusable);

    public void TakeSimpleContract() => Simple.Take();
    public void TakeComplexContract() => Complex.Take();

    public void ReceiveSimpleReward() => Simple.Receive();
    public void ReceiveComplexReward() => Complex.Receive();

    public void CheckSimpleGoals() => Simple.CheckGoals();
    public void CheckComplexGoals() => Complex.CheckGoals();

    /// <summary>
    /// OnUpdate calls these and the waiting timers for both slots without looking at the slot's
    /// state first.
    /// </summary>
    public void UpdateSimpleTimer() => Simple.UpdateTimer();
    public void UpdateComplexTimer() => Complex.UpdateTimer();

    public void UpdateSimpleWaitingTimer() => Simple.UpdateWaitingTimer();
    public void UpdateComplexWaitingTimer() => Complex.UpdateWaitingTimer();

    /// <summary>
    /// The click only offers the video. The wait is cut short by the callback handed over here, not
    /// by this call.
    /// </summary>
    public void OnSkipSimpleWaitingClick() => Simple.OfferSkipVideo(OnSkipSimpleWaitingAdsDidFinish);
    public void OnSkipComplexWaitingClick() => Complex.OfferSkipVideo(OnSkipComplexWaitingAdsDidFinish);

    public void OnSkipSimpleWaitingAdsDidFinish() => Simple.SkipWait();
    public void OnSkipComplexWaitingAdsDidFinish() => Complex.SkipWait();
}
