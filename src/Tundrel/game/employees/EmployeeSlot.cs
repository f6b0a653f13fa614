/// <summary>One slot of the employee shop: the hand, his saved brain with his level and costs, the plot he works and his cell on the panel.</summary>
public sealed record EmployeeSlot(Employee Employee, EmployeeBrain Brain, IceLand Plot, ShopCell Cell);
