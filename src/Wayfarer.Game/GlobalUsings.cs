// The client's subsystems all call one another and all stand on the host, so they share one set of usings.
global using System;
global using System.Collections.Generic;
global using Wayfarer.Host;
global using Orvel;
global using Wayfarer.Host.Lua;
global using Wayfarer.Skills;
global using Wayfarer.Tables;
