-- The rivals that the party can challenge, each with what the gap in rank does to the party's blows.

local Screen = require "ui.screen"
local arena = require "game.arena"
local class = require "core.class"
local config = require "config.init"
local ladder = require "server.ladder"
local portraits = require "ui.portraits"
local rivals = require "config.rivals"
local text = require "core.text"
local travel = require "game.travel"

local HIGH_HITS_LOW, LOW_HITS_HIGH = 1, 2

local Arena = class(Screen)

local function odds_against(rival)
    local lead = ladder.rank() - rival.rank
    local direction, gap = lead > 0 and HIGH_HITS_LOW or LOW_HITS_HIGH, math.abs(lead)
    for _, row in ipairs(config.rows("tb_zushi_yazhi")) do
        if row.type == direction and row.jiebie_min <= gap and gap <= row.jiebie_max then
            local pattern = lead > 0 and "Rank {0}, lower: you deal {1}% more" or "Rank {0}, higher: you deal {1}% less"
            return text.get(pattern, rival.rank, row.damge_percent // 100)
        end
    end
    return text.get("Rank {0}, as yours: an even match", rival.rank)
end

function Arena:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Arena: you are rank {0}", ladder.rank()))
    for place, rival in ipairs(rivals) do
        local card = self:add_copy("Panel/Offer", "Rival" .. place)
        card:set_image("Icon", portraits.of_model(rival.portrait))
        card:set_text("Name", text.get(rival.name))
        card:set_text("Line", odds_against(rival))
        card:set_text("Go/Text", text.get("Fight"))
        card:on_click("Go", function()
            if travel.is_possible() then
                arena.enter(rival)
            end
        end)
    end
end

return Arena
