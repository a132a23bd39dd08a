namespace Wheelwatt.Core;

/// <summary>
/// The tutorial's states and the gates it sets for the world. Start-up numbers the states; they carry
/// the same numbers from the first moment so a save can be read before start-up has run.
/// </summary>
public sealed partial class GameManager
{
    public int talkRunningHamster1 = 0, tapRunningHamster = 1, talkRunningHamster2 = 2;
    public int talkElevator1 = 3, tapElevatorHamster = 4, talkElevator2 = 5;
    public int talkConversionCar1 = 6, tapConversionCar = 7, talkConversionCar2 = 8;
    public int pressElevatorButton = 9, pressDistributionButton = 10, pressHamsterButton = 11;
    public int demoComplete = 12, pressLevelUpButton = 13, showFreeGift = 14, explainFreeGift = 15;

    /// <summary>Taps counted during the tutorial's tapping lessons.</summary>
    public int demoCounter;

    public int tapsRequired = 20;

    // Gates that hold parts of the chain while the tutorial talks about them.
    public bool keepHamsterRunning, stopElevator, stopConversionCar;

    private void NumberTutorialStates()
    {
        talkRunningHamster1 = 0;
        tapRunningHamster = 1;
        talkRunningHamster2 = 2;
        talkElevator1 = 3;
        tapElevatorHamster = 4;
        talkElevator2 = 5;
        talkConversionCar1 = 6;
        tapConversionCar = 7;
        talkConversionCar2 = 8;
        pressElevatorButton = 9;
        pressDistributionButton = 10;
        pressHamsterButton = 11;
        demoComplete = 12;
        pressLevelUpButton = 13;
        showFreeGift = 14;
        explainFreeGift = 15;
    }
}
