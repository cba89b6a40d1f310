// The client's subsystems all call one another and all stand on the host, so they share one set of usings.
global using System;
global using System.Collections.Generic;
global using Wayfarer.Host;
