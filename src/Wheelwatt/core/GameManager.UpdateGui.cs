/*
 * Gives the controller an UpdateGUI method with an empty body, so calling it changes nothing.
 */
namespace Wheelwatt.Core;

public sealed partial class GameManager
{
    public void UpdateGUI()
    {
    }
}
