/*
 * Says whether a save is to be exported, imported or neither; `None` is the default value.
 */
namespace Wheelwatt.Desktop.Services;

public enum SaveTransferRequest
{
    None,
    Export,
    Import,
}
