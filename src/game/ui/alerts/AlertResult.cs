/*
 * Success is the zero value, so the model must set Cancel itself as its start.
 */
namespace Core.UI;

internal enum AlertResult
{
    Success,
    Failure,
    Cancel,
}
