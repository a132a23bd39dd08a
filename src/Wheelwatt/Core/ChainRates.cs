namespace Wheelwatt.Core;

/// <summary>
/// The steady coins per second each stage of the chain can carry: the hamsters' output, the elevator's round
/// trips and the coin car's trips. The chain earns what its slowest stage carries.
/// </summary>
public readonly record struct ChainRates(double Hamsters, double Elevator, double CoinCar)
{
    public double Production => Math.Min(Hamsters, Math.Min(Elevator, CoinCar));
}
