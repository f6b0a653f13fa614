/*
 * Signature of the parameterless clock events that VantorBehaviour declares and raises.
 */
namespace VantorLibrary.Core.Engine;

public delegate void VantorCallBack();
