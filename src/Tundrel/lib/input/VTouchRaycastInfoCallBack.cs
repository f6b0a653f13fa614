/*
 * Handler type of ray-cast reports; its VTouchBase slots are separate from the plain ones.
 */
namespace VantorLibrary.VTouch;

public delegate void VTouchRaycastInfoCallBack(VTouchRaycastInfo args);
