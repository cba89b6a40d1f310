-- Where the town portal stands open, and where the monsters fell that opened world portals.

local save = require "server.save"

local portals = {}

local state = save.section("portals", { marks = {} })

--- The town portal's far end as { map, x, y }, or nil while it is closed.
function portals.town_portal()
    return state.town
end

function portals.set_town_portal(place)
    state.town = place
    save.touch()
end

--- A world portal's far end as { x, y }, or nil while its monster is unbeaten.
function portals.mark(id)
    return state.marks[id]
end

function portals.set_mark(id, x, y)
    state.marks[id] = { math.floor(x + 0.5), math.floor(y + 0.5) }
end

return portals
