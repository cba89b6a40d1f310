-- The heroes who travel with the party, in the field or not. Those who are not with it can be hired.
-- Emits "roster_changed".

local bag = require "server.bag"
local config = require "config.init"
local events = require "core.events"
local journal = require "server.journal"
local npcs = require "server.npcs"
local party = require "server.party"
local save = require "server.save"

local roster = { FEE = 40 }

local state = save.section("roster", { heroes = { 1, 2, 3, 4 } })

local function place_in(list, hero_id)
    for place, id in ipairs(list) do
        if id == hero_id then
            return place
        end
    end
end

--- The ids, the latest to join first.
function roster.heroes()
    for _, hero_id in ipairs(party.line_up()) do
        if not place_in(state.heroes, hero_id) then
            table.insert(state.heroes, 1, hero_id)
        end
    end
    return state.heroes
end

--- The hero's place in the line-up, or nil.
function roster.place_in_field(hero_id)
    return place_in(party.line_up(), hero_id)
end

function roster.has(hero_id)
    return place_in(roster.heroes(), hero_id) ~= nil
end

--- The row of the next hero for hire, or nil. A mercenary who was hired in the village is not offered again, and one
--- whose post waits for a building is not offered before it stands.
function roster.candidate()
    for _, hero in ipairs(config.rows("tb_hero")) do
        if not roster.has(hero.id) and not npcs.is_hired(hero.id) and npcs.is_offered(hero.id) then
            return hero
        end
    end
end

--- Answers whether there was a candidate, and the gold for the fee.
function roster.hire()
    local hero = roster.candidate()
    if not hero or not bag.spend({ [bag.GOLD] = roster.FEE }) then
        return false
    end
    table.insert(state.heroes, 1, hero.id)
    journal.write("heroes", "{0} joins us", "One more to share the watch.", hero.name)
    events.emit("roster_changed")
    return true
end

--- Answers the place that the hero had; nil for one who is in the field, and so must stay.
function roster.dismiss(hero_id)
    local place = not roster.place_in_field(hero_id) and place_in(state.heroes, hero_id) or nil
    if place then
        table.remove(state.heroes, place)
        events.emit("roster_changed")
    end
    return place
end

return roster
