-- What the party should do next: a hint for the display, and the advice that the guide gives for it.

local buildings = require "server.buildings"
local npcs = require "server.npcs"
local player = require "server.player"
local portals = require "server.portals"
local world = require "game.world"

local INN = 1
local ELDER, FOG_WARDEN, OGRES_GATE = 1, 3, 102

-- Once the party has come this far from the start, the player has learnt to walk.
local FIRST_STEPS = 3

local goals = {}

--- { hint, advice }: an English text and a key of config.dialogues. The last has no hint.
function goals.current()
    if player.is_in_prologue() then
        local start = world.battle().mapManager.mainMapRespawnPoint
        if Native.Vector2.Distance(world.position(), start) < FIRST_STEPS then
            return { hint = "Drag the stick to walk north" }
        end
        return { hint = "Follow the road north to the village" }
    elseif not npcs.has_rewarded(ELDER) then
        return { hint = "Talk to Elder Odo in the square" }
    elseif not buildings.is_built(INN) then
        return { hint = "Build the Inn: wood is east, stone west", advice = "advice_inn" }
    elseif not npcs.is_paid_off(FOG_WARDEN) then
        return { hint = "Pay the Fog Warden in the north-east", advice = "advice_fog" }
    elseif not portals.mark(OGRES_GATE) then
        return { hint = "Beat the ogre up the north road", advice = "advice_ogre" }
    end
    return { advice = "thanks" }
end

return goals
