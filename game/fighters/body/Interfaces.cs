namespace Corvanth.Interfaces;

/// <summary>How a fighter faces and swings its legs.</summary>
public interface IAnimation
{
    void InitializeAnimation();
    void MoveToTheLeft();
    void MoveToTheRight();
    void LimitsSwitcher();
    void MoveLegs();
    void FlipLegs();
    void ChangeJointLimit(IReadOnlyList<HingeJoint> joints, float min, float max);
}

/// <summary>How a fighter keeps on its feet.</summary>
public interface IBalance
{
    void GetHeight();
    void KeepUpRight();
    void MidAirBalance();
    void MidAirRotationControl();
    void CharacterGetUp();
    void CharacterStop();
}

/// <summary>How a fighter walks and jumps.</summary>
public interface IMove
{
    void SideMovement();
    void Jump(Vector2 direction, Vector2? target = null, float rate = 1f);
    IEnumerable<Wait> JumpTimer(Vector2 direction);
}

/// <summary>What a trampoline needs of whatever bounces on it.</summary>
public interface Itrampoline : IDestroyable
{
    bool CanTramp();
    void SetTrampoline();
    Body ChestRB();
}
