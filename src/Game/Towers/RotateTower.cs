using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Routines;

namespace RingShot.Towers;

/// <summary>
/// Turns a tower or wall about its up axis at a speed that ramps toward random targets in a range, and every
/// 6 to 14 seconds stops dead and ramps up again, reversing when swapping is on. A speed of 1 is 10 degrees a second.
/// </summary>
public sealed class RotateTower : Component
{
    public bool isRotate = true;
    public bool isSwapDirection;
    internal float minSpeed;
    internal float maxSpeed;
    internal float currentSpeed = 3f;
    internal int direction = 1;
    internal float targetSpeed;
    public float speed = 3f;
    internal float timeSwitch;

    public void Initialize(PairOfNumbers _num)
    {
        minSpeed = _num.min;
        maxSpeed = _num.max;
        targetSpeed = Random.Range(minSpeed, maxSpeed);
        timeSwitch = Random.Range(6, 15);
        if (isSwapDirection)
        {
            direction = Random.Range(0, 100) < 50 ? 1 : -1;
        }

        StartRoutine(SwitchDirection());
    }

    protected override void OnFrame()
    {
        if (!isRotate)
        {
            return;
        }

        var dt = Time.DeltaTime;
        Object.RotateAboutUp(currentSpeed * 10f * dt);
        currentSpeed = MathX.MoveTowards(currentSpeed, targetSpeed, speed * dt);
        if (currentSpeed == targetSpeed)
        {
            targetSpeed = Random.Range(minSpeed, maxSpeed) * direction;
        }
    }

    private IEnumerator<IWait?> SwitchDirection()
    {
        while (true)
        {
            yield return Wait.GameSeconds(timeSwitch);
            if (isSwapDirection)
            {
                direction = -direction;
            }

            targetSpeed = Random.Range(minSpeed, maxSpeed) * direction;
            currentSpeed = 0f;
            timeSwitch = Random.Range(6, 15);
        }
    }

    /// <summary>A range of speeds.</summary>
    public sealed class PairOfNumbers
    {
        public float min;
        public float max;

        public PairOfNumbers(float _min, float _max)
        {
            min = _min;
            max = _max;
        }
    }
}
