namespace Tamblor.Common.DataTypes;

/// <summary>How a user proves who they are at login.</summary>
public enum AuthenticationMethod
{
    None = 0,
    Quillory = 1,
    Steam = 2,
    DeviceToken = 3,
    Google = 4,
    Apple = 5,
}
