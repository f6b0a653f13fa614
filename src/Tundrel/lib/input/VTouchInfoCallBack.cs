/*
 * Handler type of plain touch reports, which selects their own VTouchBase slots.
 */
namespace VantorLibrary.VTouch;

public delegate void VTouchInfoCallBack(VTouchInfo args);
