global using Tamblor.Common.Abilities;
global using Tamblor.Common.Data;
global using Tamblor.Common.Economy;
global using Tamblor.Common.Game;
global using Tamblor.Common.Network;
global using Tamblor.Common.Utility;
