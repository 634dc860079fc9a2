namespace Ironpath;

/// <summary>
/// What the soldier's and the zombie's state machines ask of their opponent when a state decides whether to leave
/// for another: the senses' conditions and the moves to the searching, chasing and attacking states.
/// </summary>
public interface IOpponentStates
{
    bool CanChangeStateToSearch();

    bool CanChangeStateToChase();

    bool CanChangeStateToAttack();

    bool IsPlayerNoiseDetected();

    bool IsPlayerNoticedByRaycast();

    void ToSearch();

    void ToChase();

    void ToAttack();
}
